namespace Engine;

/// <summary>
/// A radial dead zone: lengths below <see cref="Min"/> give zero, above <see cref="Max"/> a unit vector, and in
/// between a length scaled from min..max onto 0..1, the direction kept.
/// </summary>
public sealed class StickDeadzone : InputProcessor
{
    public const float DefaultMin = 0.125f;
    public const float DefaultMax = 0.925f;

    /// <summary>A bound of 0 stands for the default bound.</summary>
    public StickDeadzone(float min = 0f, float max = 0f)
    {
        Min = min == 0f ? DefaultMin : min;
        Max = max == 0f ? DefaultMax : max;
    }

    public float Min { get; }

    public float Max { get; }

    public override Vector2 Process(Vector2 value)
    {
        float m = value.Length();
        if (m < Min || m == 0f) return Vector2.Zero;
        if (m > Max) return value / m;
        return value * ((m - Min) / (Max - Min) / m);
    }

    internal static StickDeadzone? Create(InputParameters p, out string? error)
    {
        error = null;
        float min = 0f, max = 0f;
        if ((p.Has("min") && !p.TryGetFloat("min", out min)) || (p.Has("max") && !p.TryGetFloat("max", out max)))
        {
            error = "StickDeadzone has a bound that is not a number";
            return null;
        }
        var made = new StickDeadzone(min, max);
        if (!(made.Max > made.Min))
        {
            error = $"StickDeadzone's max ({made.Max}) is not above its min ({made.Min})";
            return null;
        }
        return made;
    }
}
