using System.Collections;

namespace Engine;

/// <summary>A stepped routine running on a component. Yield null for one frame, or a wait.</summary>
public sealed class Routine
{
    internal Component? owner;
    internal IEnumerator? body;
    internal double resumeAt;
    internal int waitFrame;
    internal WaitUntil? until;
    internal Routine? inner;
    internal int generation;

    public bool IsRunning => body != null;
}
