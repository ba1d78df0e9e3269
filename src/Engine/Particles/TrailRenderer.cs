namespace Engine;

/// <summary>
/// A ribbon along the recent path of its object: a point is kept each time the object has moved
/// <see cref="MinVertexDistance"/>, and dropped <see cref="Time"/> seconds later. The ribbon narrows from
/// <see cref="Width"/> at the object to <see cref="EndWidth"/> and blends from <see cref="Color"/> to
/// <see cref="EndColor"/> along the points' age.
/// </summary>
public sealed class TrailRenderer : Component
{
    const int Capacity = 256;
    readonly TrailPoint[] ring = new TrailPoint[Capacity];
    int oldest;
    int count;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.4f;

    public float Width { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Kept points, oldest first; the object's own position is the ribbon's head after them.</summary>
    public int PointCount => count;

    public TrailPoint GetPoint(int index) => ring[(oldest + index) % Capacity];

    /// <summary>Share of a point's time gone at <paramref name="now"/>: 0 new, 1 about to go.</summary>
    public float Fade(TrailPoint p, float now) => Time > 0f ? Math.Clamp((now - p.Time) / Time, 0f, 1f) : 1f;

    /// <summary>Forgets the path, so a trail moved far away does not streak across.</summary>
    public void Clear() => count = 0;

    internal void Advance(float now)
    {
        while (count > 0 && now - ring[oldest].Time >= Time)
        {
            oldest = (oldest + 1) % Capacity;
            count--;
        }
        var here = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(GetPoint(count - 1).Position, here) < MinVertexDistance * MinVertexDistance)
            return;
        if (count == Capacity)
        {
            oldest = (oldest + 1) % Capacity;
            count--;
        }
        ring[(oldest + count) % Capacity] = new TrailPoint(here, now);
        count++;
    }

    protected internal override void OnActivated()
    {
        RenderRegistry.Current.Trails.Add(this);
        Runtime.Current.System<EffectsSystem>();
    }

    protected internal override void OnDeactivated() => RenderRegistry.Current.Trails.Remove(this);
}
