namespace Engine;

/// <summary>A place a trail passed, and when (scaled seconds since start).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
