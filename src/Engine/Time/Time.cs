namespace Engine;

/// <summary>The current runtime's clock, read the way game code expects.</summary>
public static class Time
{
    static Clock C => Runtime.Current.Clock;

    /// <summary>Scaled frame delta; the physics step while a physics step runs.</summary>
    public static float DeltaTime => C.InPhysicsStep ? Clock.PhysicsStep * C.TimeScale : C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.PhysicsStep;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float Now => C.Time;

    public static float UnscaledNow => C.UnscaledTime;

    public static int FrameCount => C.FrameCount;
}
