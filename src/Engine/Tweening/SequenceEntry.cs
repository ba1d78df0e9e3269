namespace Engine;

/// <summary>One item on a sequence's timeline: a tween or a call, at a time from the sequence's start.</summary>
struct SequenceEntry
{
    public TweenCore? Tween;
    public Action? Call;
    public float At;
    public bool Fired;
}
