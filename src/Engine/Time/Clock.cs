namespace Engine;

/// <summary>
/// The runtime's time, moved on once a frame by <see cref="Advance"/>. Game time runs at the time scale and is capped
/// per frame, so a stall brings no burst of steps; unscaled time follows the real clock, stalls and all. Physics
/// steps take game time from <see cref="Accumulator"/> in fixed lengths, so the time scale changes how many steps
/// come in a second, never how long one is.
/// </summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameDelta = 0.1f;

    /// <summary>
    /// How near a due moment time must come to count as there. Frame deltas are floats and their sums fall a few
    /// ulps short, which without it would end a 1 s wait a frame late at 60 frames a second but not at 144.
    /// </summary>
    public const float Tolerance = 1e-5f;

    float timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Game seconds since start; double, so that waits measured on it stay exact late in a session.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Game time this frame brought that no physics step has taken yet; below one step between frames.</summary>
    public double Accumulator { get; private set; }

    /// <summary>True while a physics step runs, when <see cref="Engine.Time.DeltaTime"/> gives the step's length.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>Starts a frame of <paramref name="delta"/> real seconds: the cap and the time scale give its game time.</summary>
    internal void Advance(float delta)
    {
        float real = delta > 0f ? delta : 0f;  // a negative or NaN delta brings no time
        FrameCount++;
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        DeltaTime = MathF.Min(real, MaxFrameDelta) * timeScale;
        Time += DeltaTime;
        Accumulator += DeltaTime;
    }

    /// <summary>Takes one step's length of game time when the frame has brought it; false when it has not.</summary>
    internal bool BeginPhysicsStep()
    {
        if (Accumulator < PhysicsStep - Tolerance) return false;
        Accumulator -= PhysicsStep;
        InPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;

    /// <summary>Whether game time has reached <paramref name="due"/>, within the tolerance.</summary>
    public bool Reached(double due) => Time >= due - Tolerance;
}
