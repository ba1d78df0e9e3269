using Engine;

namespace Korvel;

public static partial class Extensions
{
    /// <summary>A uniformly chosen element; an empty list logs an error and gives the empty value.</summary>
    public static T? Random<T>(this IReadOnlyList<T> list)
    {
        if (list.Count == 0)
        {
            Log.Error("Trying to get random element but there is no element at all");
            return default;
        }
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>A random index other than <paramref name="previous"/>; 0 for a list of one element or none.</summary>
    public static int Random<T>(this IReadOnlyList<T> list, int previous)
    {
        if (list.Count == 0) return 0;
        return unchecked(previous + GameRandom.Range(1, list.Count)) % list.Count;
    }

    /// <summary>A point of the box, both faces included; x is drawn first, then y, then z.</summary>
    public static Vector3 RandomPoint(this Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        float x = GameRandom.Range(min.X, max.X);
        float y = GameRandom.Range(min.Y, max.Y);
        float z = GameRandom.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>A new array of the elements in a random cyclic order; the list itself is left as it is.</summary>
    public static IList<T> Shuffle<T>(this IReadOnlyList<T> list) => Shuffle(list, list.Count);

    static IList<T> Shuffle<T>(IReadOnlyList<T> list, int size)
    {
        var random = new System.Random();
        var result = new T[size];
        if (size == 0) return result;
        result[0] = list[0];
        for (int i = 1; i < size; i++)
        {
            int j = random.Next(0, i);
            result[i] = result[j];
            result[j] = list[i];
        }
        return result;
    }
}
