namespace Engine;

/// <summary>A binding straight to a 2D control: the touch delta or a stick.</summary>
sealed class ControlSource(InputControlPath path, InputProcessor[] processors) : BindingSource(processors)
{
    public override InputControlKind Kind => path.Kind;

    protected override Vector2 ReadRaw(InputSystem input) => path.ReadVector(input);
}
