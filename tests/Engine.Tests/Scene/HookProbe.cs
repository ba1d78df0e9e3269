/*
 * Records lifecycle hooks as "label.hook" strings in a journal that several probes can share, so
 * their relative order can be compared; the two subclasses differ only in execution order.
 */
using Engine;

namespace Engine.Tests.Scene;

/// <summary>Writes every hook it gets into a shared journal, tagged with its label.</summary>
class HookProbe : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public Action? OnFirst;

    protected internal override void OnCreated() => Journal.Add(Label + ".created");
    protected internal override void OnActivated() => Journal.Add(Label + ".activated");
    protected internal override void OnDeactivated() => Journal.Add(Label + ".deactivated");
    protected internal override void OnFirstFrame()
    {
        // Written before the callback runs, so whatever OnFirst triggers lands after this entry.
        Journal.Add(Label + ".first");
        OnFirst?.Invoke();
    }
    protected internal override void OnFrame() => Journal.Add(Label + ".frame");
}

[ExecutionOrder(-51)]
sealed class EarliestProbe : HookProbe;

[ExecutionOrder(-50)]
sealed class EarlyProbe : HookProbe;
