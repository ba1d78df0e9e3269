namespace Engine;

/// <summary>
/// A shared, parameterless event asset: code raises it, and components wired in the scene listen
/// (usually through an <see cref="EventChannelListener"/>, which follows its object's activation).
/// </summary>
public sealed class EventChannel : ISharedAsset
{
    readonly WiredEvent raised = new();

    public string Name { get; init; } = "EventChannel";

    public int ListenerCount => raised.ListenerCount;

    public void AddListener(Action listener) => raised.AddListener(listener);

    public void RemoveListener(Action listener) => raised.RemoveListener(listener);

    public void Raise() => raised.Invoke();

    public override string ToString() => Name;
}
