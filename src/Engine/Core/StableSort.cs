using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Insertion sort by a key: stable and allocation free, for the engine's short lists that are nearly always in
/// order already (creation batches, canvases, a clip's events).
/// </summary>
static class StableSort
{
    public static void By<T, TKey>(List<T> items, Func<T, TKey> key) where TKey : IComparisonOperators<TKey, TKey, bool> =>
        By(CollectionsMarshal.AsSpan(items), key);

    public static void By<T, TKey>(Span<T> items, Func<T, TKey> key) where TKey : IComparisonOperators<TKey, TKey, bool>
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var at = key(item);
            int j = i - 1;
            while (j >= 0 && key(items[j]) > at)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
