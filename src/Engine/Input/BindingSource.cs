namespace Engine;

/// <summary>One resolved binding of an action: where its 2D value comes from, and the processors it goes through.</summary>
abstract class BindingSource(InputProcessor[] processors)
{
    public abstract InputControlKind Kind { get; }

    /// <summary>The asset's entry it was made from (for a composite, the composite's own entry).</summary>
    public InputBinding Binding { get; set; } = null!;

    public Vector2 Read(InputSystem input)
    {
        var v = ReadRaw(input);
        foreach (var p in processors) v = p.Process(v);
        return v;
    }

    protected abstract Vector2 ReadRaw(InputSystem input);
}
