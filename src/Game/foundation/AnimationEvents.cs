using Engine;

namespace Korvel;

/// <summary>Lets an animation clip call the operations wired in the scene, by index.</summary>
public sealed class AnimationEvents : Component
{
    public WiredEvent?[] wiredEvents = [];

    public void InvokeEventByIndex(int eventIndex)
    {
        if ((uint)eventIndex >= (uint)wiredEvents.Length)
        {
            Log.Error($"Animation event index {eventIndex} on '{SceneObject.Name}' is out of range: {wiredEvents.Length} events are wired");
            return;
        }
        wiredEvents[eventIndex]?.Invoke();
    }
}
