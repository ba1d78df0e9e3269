/*
 * Steps iterators frame by frame and reuses their records through a free stack. Start runs a body
 * up to its first yield at once; on later frames Run checks what each record waits for, and
 * Advance takes the next step and stores the new wait. Stopping a routine only clears its body;
 * Sweep, at the end of Run or in Clear, closes the gaps and recycles the records.
 */
using System.Collections;

namespace Engine;

/// <summary>Runs stepped routines once per frame, after the frame hooks.</summary>
sealed class RoutineScheduler(Runtime runtime)
{
    readonly List<RoutineRecord> running = new();
    readonly Stack<RoutineRecord> free = new();

    public int Count => running.Count;

    public int Started { get; private set; }

    /// <summary>Runs the routine up to its first wait; an empty handle, with an error line, when its object is not active.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Routine not started: '{owner.SceneObject.Name}' is not active");
            return default;
        }
        Started++;
        var r = free.Count > 0 ? free.Pop() : new RoutineRecord();
        r.owner = owner;
        r.body = body;
        // Must come before the handle is made, as the handle captures this number; handles to the
        // record's earlier runs then no longer match.
        r.generation++;
        running.Add(r);
        var handle = new Routine(r);
        Advance(r);
        return handle;
    }

    public void StopAll(SceneObject obj)
    {
        foreach (var r in running)
            if (r.owner != null && r.owner.SceneObject == obj) r.body = null;
    }

    public void Clear()
    {
        foreach (var r in running) r.body = null;
        Sweep();
    }

    public void Run()
    {
        var clock = runtime.Clock;
        int n = running.Count;  // routines started during this pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            // A routine stepped in frame 10 has waitFrame 10, so it cannot step again before frame
            // 11, whatever it yielded.
            if (r.body == null || r.waitFrame >= clock.FrameCount) continue;
            if (r.inner is { } inner)
            {
                if (inner.IsRunning) continue;
                r.inner = null;
            }
            else if (r.until != null)
            {
                if (!r.until.Condition()) continue;
                r.until = null;
            }
            else if (!clock.Reached(r.resumeAt)) continue;
            Advance(r);
        }
        Sweep();
    }

    void Advance(RoutineRecord r)
    {
        var body = r.body!;
        if (!body.MoveNext())
        {
            // The step itself may have called Clear and started a routine that reuses this record,
            // so only the body stepped here is cleared.
            if (r.body == body) r.body = null;
            return;
        }
        if (r.body != body) return; // stopped from inside its own step
        var clock = runtime.Clock;
        r.waitFrame = clock.FrameCount;
        // A yield that matches no case below, such as null, keeps this 0, so the routine waits
        // only for the next frame.
        r.resumeAt = 0;
        switch (body.Current)
        {
            case WaitForSeconds w:
                r.resumeAt = clock.Time + w.Seconds;
                break;
            case WaitUntil u:
                r.until = u;
                break;
            case Routine inner:
                r.inner = inner;
                break;
            case IEnumerator nested when r.owner != null:
                // Start runs the nested body to its first wait at once; if it refuses or the body
                // ends there, the handle is not running and the outer routine resumes next frame.
                r.inner = Start(r.owner, nested);
                break;
        }
    }

    void Sweep()
    {
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.body != null) running[w++] = r;
            else
            {
                // Start does not reset these, so a leftover wait would hold up the record's next
                // run.
                r.owner = null;
                r.until = null;
                r.inner = null;
                free.Push(r);
            }
        }
        running.RemoveRange(w, running.Count - w);
    }
}
