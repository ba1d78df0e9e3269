namespace Engine;

/// <summary>A tinted rectangle, or a sprite, optionally shown only in part (a bar, a pie).</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>Drawn stretched over the rectangle; none draws the plain tint.</summary>
    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>The shown share, held to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The image's material; images cloned from one template share it.</summary>
    public Material Material { get; set; } = new() { Name = "UI" };
}
