namespace Engine;

/// <summary>
/// A stepped routine started on a component; yield it from another routine to wait until it ends. It names one run
/// of a pooled record, so once that run ends it stays ended, even after the record serves a later routine.
/// </summary>
public readonly struct Routine
{
    readonly RoutineRecord? record;
    readonly int generation;

    internal Routine(RoutineRecord record)
    {
        this.record = record;
        generation = record.generation;
    }

    public bool IsRunning => record != null && record.generation == generation && record.body != null;
}
