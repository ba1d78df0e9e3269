namespace Engine;

/// <summary>A tween as its maker sees it: options can be chained on it; once the tween ends it does nothing.</summary>
public readonly struct TweenHandle : ITweenHandle
{
    readonly TweenCoreRef core;

    internal TweenHandle(TweenCore core) => this.core = new TweenCoreRef(core);

    TweenCore? Live => core.Live;

    TweenCore? ITweenHandle.Live => Live;

    /// <summary>Plays <paramref name="loops"/> passes in all; -1 for endless.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>The end value given is the change, added to the start value (to the angles, for rotations).</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Live is { } c) c.Setup.Relative = relative;
        return this;
    }

    /// <summary>The duration given is a speed in units per second; the duration becomes the change's size over it.</summary>
    public TweenHandle SetSpeedBased(bool speedBased = true)
    {
        if (Live is { } c) c.Setup.SpeedBased = speedBased;
        return this;
    }

    /// <summary>Starts from this value, written to the target at once.</summary>
    public TweenHandle From(float value) => From(new Vector4(value, 0f, 0f, 0f));

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Vector2 value) => From(new Vector4(value, 0f, 0f));

    /// <summary>Starts from this value (Euler angles, for rotations), written to the target at once.</summary>
    public TweenHandle From(Vector3 value) => From(new Vector4(value, 0f));

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Color value) => From(new Vector4(value.R, value.G, value.B, value.A));

    TweenHandle From(Vector4 value)
    {
        Live?.SetFrom(value);
        return this;
    }
}
