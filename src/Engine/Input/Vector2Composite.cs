namespace Engine;

/// <summary>
/// Four sets of keys making a 2D value, digital and normalised: x is right minus left, y is up minus down, and a
/// diagonal is scaled to length 1. Opposite keys cancel.
/// </summary>
sealed class Vector2Composite(InputProcessor[] processors) : BindingSource(processors)
{
    public const string Name = "2DVector";

    readonly List<InputControlPath> up = new();
    readonly List<InputControlPath> down = new();
    readonly List<InputControlPath> left = new();
    readonly List<InputControlPath> right = new();

    public override InputControlKind Kind => InputControlKind.Key;

    /// <summary>Adds a key to the part of that name; false when there is no such part.</summary>
    public bool AddPart(string part, InputControlPath key)
    {
        var list = part.ToLowerInvariant() switch
        {
            "up" => up,
            "down" => down,
            "left" => left,
            "right" => right,
            _ => null,
        };
        list?.Add(key);
        return list != null;
    }

    protected override Vector2 ReadRaw(InputSystem input)
    {
        var v = new Vector2(Held(right, input) - Held(left, input), Held(up, input) - Held(down, input));
        return v.X != 0f && v.Y != 0f ? Vector2.Normalize(v) : v;
    }

    static float Held(List<InputControlPath> keys, InputSystem input)
    {
        for (int i = 0; i < keys.Count; i++)
            if (keys[i].ReadButton(input)) return 1f;
        return 0f;
    }
}
