namespace Engine;

/// <summary>Tweens of UI graphics (tint, alpha, fill) and of material texture offsets, one line at the call.</summary>
public static class GraphicTweens
{
    static readonly Func<object, Color> tint = static g => ((Graphic)g).Color;
    static readonly Action<object, Color> setTint = static (g, c) => ((Graphic)g).Color = c;
    static readonly Func<object, float> fill = static i => ((Image)i).FillAmount;
    static readonly Action<object, float> setFill = static (i, f) => ((Image)i).FillAmount = f;
    static readonly Func<object, Vector2> offset = static m => ((Material)m).MainTextureOffset;
    static readonly Action<object, Vector2> setOffset = static (m, v) => ((Material)m).MainTextureOffset = v;

    public static TweenHandle ColorTo(this Graphic g, Color end, float duration) => Tween.To(g, tint, setTint, end, duration);

    /// <summary>Only the alpha moves; the other channels stay as they are at each write.</summary>
    public static TweenHandle FadeTo(this Graphic g, float alpha, float duration) => Tween.ToAlpha(g, tint, setTint, alpha, duration);

    public static TweenHandle FillTo(this Image image, float amount, float duration) => Tween.To(image, fill, setFill, amount, duration);

    public static TweenHandle OffsetTo(this Material material, Vector2 end, float duration) =>
        Tween.To(material, offset, setOffset, end, duration);
}
