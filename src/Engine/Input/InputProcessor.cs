namespace Engine;

/// <summary>Changes a binding's (or an action's) 2D value on its way to the action.</summary>
public abstract class InputProcessor
{
    public abstract Vector2 Process(Vector2 value);

    /// <summary>The processor an asset names; null with the reason when it names none we have.</summary>
    public static InputProcessor? From(InputParameters p, out string? error)
    {
        error = null;
        if (string.Equals(p.Name, "StickDeadzone", StringComparison.OrdinalIgnoreCase)) return StickDeadzone.Create(p, out error);
        error = $"unknown processor '{p.Name}'";
        return null;
    }
}
