namespace Engine;

/// <summary>A line (or lines) of text in its element's rectangle.</summary>
public sealed class TextLabel : Graphic
{
    // Labels rarely take presses; letting them pass stops a pop-up from swallowing a press meant for a control.
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
