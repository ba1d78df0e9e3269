namespace Engine;

/// <summary>The current runtime's clock, read the way game code expects.</summary>
public static class Time
{
    static Clock C => Runtime.Current.Clock;

    /// <summary>Game seconds of this frame; inside a physics step, the step's fixed length at any time scale.</summary>
    public static float DeltaTime => C.InPhysicsStep ? Clock.PhysicsStep : C.DeltaTime;

    /// <summary>Real seconds of this frame, not capped.</summary>
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.PhysicsStep;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    /// <summary>Game seconds since start.</summary>
    public static float Now => (float)C.Time;

    public static float UnscaledNow => (float)C.UnscaledTime;

    public static int FrameCount => C.FrameCount;
}
