namespace Engine;

/// <summary>A control scheme the asset names: the group its bindings carry.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup);
