namespace Engine;

/// <summary>
/// What a tween was built with and reads only at its start, its end, its kill, or for the rarer motions:
/// kept apart from the state read every frame so that the frame's pass over thousands of tweens touches less memory.
/// </summary>
struct TweenSetup
{
    public Action? OnStart;
    public Action? OnComplete;
    public Action? OnKill;
    public int IntId;
    public bool HasIntId;
    public string? StringId;

    public RotateMode RotateMode;
    public bool HasFrom;
    public bool Relative;
    public bool SpeedBased;

    // Jump, punch and shake; Count is the number of jumps or the vibrato.
    public float Power;
    public int Count;
    public float Elasticity;
    public float Randomness;
    public Vector3 Strength;
    public bool Snapping;
    public bool FadeOut;
    public bool FullyRandom;
    public Vector3[]? Waypoints;
    public int Segments;

    // A sequence's timeline.
    public List<SequenceEntry>? Entries;
    public float LastStart;
    public float Reached;  // where the timeline was last sought to, and its next two moments after that
    public float Next;
    public float AfterNext;
    public bool NextKnown;
}
