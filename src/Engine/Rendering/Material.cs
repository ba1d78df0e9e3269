namespace Engine;

/// <summary>
/// How a renderer's surface looks: a base colour ("_BaseColor") times a base texture ("_BaseMap", with offset and
/// tiling), drawn toward grey by "_GrayscaleAmount" (0 full colour, 1 grey). Shared between renderers unless one
/// takes its own copy.
/// </summary>
public sealed class Material : ISharedAsset
{
    float grayscale;

    public string Name { get; set; } = "Material";

    public Color BaseColor { get; set; } = Color.White;

    /// <summary>None draws the base colour alone.</summary>
    public Texture? BaseMap { get; set; }

    /// <summary>Shift of the base texture, in texture units; it wraps, so whole units look the same.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Repeats of the base texture across the surface.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Held to 0..1.</summary>
    public float GrayscaleAmount
    {
        get => grayscale;
        set => grayscale = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Material Copy() => (Material)MemberwiseClone();

    public bool HasProperty(int id) => id == Shader.BaseColor || id == Shader.BaseMap || id == Shader.GrayscaleAmount;

    public void SetColor(int id, Color value)
    {
        if (Is(id, Shader.BaseColor, "colour")) BaseColor = value;
    }

    public Color GetColor(int id) => Is(id, Shader.BaseColor, "colour") ? BaseColor : default;

    public void SetFloat(int id, float value)
    {
        if (Is(id, Shader.GrayscaleAmount, "float")) GrayscaleAmount = value;
    }

    public float GetFloat(int id) => Is(id, Shader.GrayscaleAmount, "float") ? GrayscaleAmount : 0f;

    public void SetTexture(int id, Texture? value)
    {
        if (Is(id, Shader.BaseMap, "texture")) BaseMap = value;
    }

    public Texture? GetTexture(int id) => Is(id, Shader.BaseMap, "texture") ? BaseMap : null;

    public void SetTextureOffset(int id, Vector2 value)
    {
        if (Is(id, Shader.BaseMap, "texture")) MainTextureOffset = value;
    }

    public Vector2 GetTextureOffset(int id) => Is(id, Shader.BaseMap, "texture") ? MainTextureOffset : default;

    public void SetTextureScale(int id, Vector2 value)
    {
        if (Is(id, Shader.BaseMap, "texture")) MainTextureScale = value;
    }

    public Vector2 GetTextureScale(int id) => Is(id, Shader.BaseMap, "texture") ? MainTextureScale : default;

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToID(name), value);
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));
    public void SetTextureOffset(string name, Vector2 value) => SetTextureOffset(Shader.PropertyToID(name), value);
    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));
    public void SetTextureScale(string name, Vector2 value) => SetTextureScale(Shader.PropertyToID(name), value);
    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));

    bool Is(int id, int property, string kind)
    {
        if (id == property) return true;
        Log.Error(HasProperty(id)
            ? $"The property '{Shader.NameOf(id)}' of material '{Name}' is not a {kind}"
            : $"Material '{Name}' has no property '{Shader.NameOf(id)}'");
        return false;
    }
}
