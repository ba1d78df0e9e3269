namespace Engine;

/// <summary>
/// A set of actions as its users see it: an input asset, or a typed wrapper around one that passes each member on.
/// The binding mask and the device list, when set, leave out the bindings they do not name.
/// </summary>
public interface IInputActionCollection : IEnumerable<InputAction>
{
    InputBinding? BindingMask { get; set; }

    IReadOnlyList<InputDevice>? Devices { get; set; }

    IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>Every binding of every map, in the asset's order.</summary>
    IEnumerable<InputBinding> Bindings { get; }

    bool Contains(InputAction action);

    /// <summary>Enables every map.</summary>
    void Enable();

    /// <summary>Disables every map.</summary>
    void Disable();

    /// <summary>By "map/action", by an action's name, or by its id; none, or with <paramref name="throwIfNotFound"/> an error, when there is no such action.</summary>
    InputAction? FindAction(string nameOrId, bool throwIfNotFound = false);

    /// <summary>The first binding the mask stands for: its index among its action's bindings, and the action; -1 when there is none.</summary>
    int FindBinding(InputBinding mask, out InputAction? action);
}
