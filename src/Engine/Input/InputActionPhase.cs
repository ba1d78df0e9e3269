namespace Engine;

/// <summary>
/// Where an action stands. A value action starts when its value leaves zero (Started, then Performed at once), is
/// performed again at each change, and is cancelled when its value comes back to zero or its map is disabled.
/// </summary>
public enum InputActionPhase
{
    Waiting,
    Started,
    Performed,
    Cancelled,
}
