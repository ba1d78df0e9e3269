using Engine;

namespace Korvel;

/// <summary>Small operations the game's components share, written as operations of the value they act on.</summary>
public static partial class Extensions
{
    // Desks and money piles wait for tweened delays, so nearly every such wait is a new duration.
    const int WaitCacheSize = 64;

    static readonly Dictionary<float, WaitForSeconds> WaitDictionary = new(WaitCacheSize);

    public static void Show(this SceneObject sceneObject) => sceneObject.SetActive(true);

    public static void Hide(this SceneObject sceneObject) => sceneObject.SetActive(false);

    public static void Destroy(this SceneObject sceneObject) => Scene.Destroy(sceneObject);

    /// <summary>A copy in which each component given takes the given value.</summary>
    public static Vector3 With(this Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    public static Vector2 With(this Vector2 vector, float? x = null, float? y = null) =>
        new(x ?? vector.X, y ?? vector.Y);

    public static Color With(this Color color, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    public static Color32 With(this Color32 color, byte? r = null, byte? g = null, byte? b = null, byte? a = null) =>
        new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

    /// <summary>A shared wait of <paramref name="duration"/> seconds; one wait can serve any number of routines at once.</summary>
    public static WaitForSeconds WaitFor(this float duration)
    {
        if (WaitDictionary.TryGetValue(duration, out var wait)) return wait;
        // Starting over when full keeps the table small; the durations that recur are back after one miss.
        if (WaitDictionary.Count == WaitCacheSize) WaitDictionary.Clear();
        wait = new WaitForSeconds(duration);
        WaitDictionary.Add(duration, wait);
        return wait;
    }

    public static string SetAbbreviate(this float amount) => Helper.Abbreviate(amount);

    public static string SetAbbreviate(this int amount) => Helper.Abbreviate(amount);
}
