using System.Collections;

namespace Engine;

/// <summary>The pooled state of a running routine; each run takes a new generation, so handles to a past run go stale.</summary>
sealed class RoutineRecord
{
    internal Component? owner;
    internal IEnumerator? body;
    internal double resumeAt;
    internal int waitFrame;
    internal WaitUntil? until;
    internal Routine? inner;
    internal int generation;
}
