namespace Engine;

/// <summary>The runtime's time values, advanced once per frame.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameDelta = 0.1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public float Time { get; internal set; }
    public float UnscaledTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public float Accumulator { get; internal set; }
    public bool InPhysicsStep { get; internal set; }
}
