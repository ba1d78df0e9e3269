using Engine;

namespace Korvel;

/// <summary>A one-shot trigger zone: the first object with a listed tag to enter it fires the wired operations.</summary>
public class TriggerEvents : Component
{
    public bool triggered;
    public string[] tags = [];
    public WiredEvent?[] WiredEvents = [];

    protected override void OnContactBegin(Collider other)
    {
        if (triggered) return;
        foreach (var tag in tags)
        {
            if (!other.SceneObject.CompareTag(tag)) continue;
            triggered = true;
            foreach (var wired in WiredEvents) wired?.Invoke();
        }
    }
}
