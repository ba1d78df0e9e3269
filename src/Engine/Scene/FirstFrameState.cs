namespace Engine;

/// <summary>Where a component stands with its first-frame hook.</summary>
enum FirstFrameState : byte
{
    /// <summary>Not run, and not waiting for it: never live yet, or destroyed before its turn.</summary>
    NotYet,

    /// <summary>Waiting in the runtime's queue, or in the batch of the pass now running.</summary>
    Queued,

    /// <summary>Run; the component takes its frame and step hooks whenever it is live.</summary>
    Done,
}
