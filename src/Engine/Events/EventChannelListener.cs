namespace Engine;

/// <summary>
/// Hears an <see cref="EventChannel"/> while its object is active and runs <see cref="Response"/>; the channel
/// outlives scenes, so listening only while active keeps old scenes' listeners from piling up on it.
/// </summary>
public sealed class EventChannelListener : Component
{
    public EventChannel? Channel { get; set; }

    public WiredEvent Response { get; init; } = new();

    protected internal override void OnActivated() => Channel?.AddListener(Response.Invoke);

    protected internal override void OnDeactivated() => Channel?.RemoveListener(Response.Invoke);
}
