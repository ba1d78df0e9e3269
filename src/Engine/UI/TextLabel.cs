namespace Engine;

/// <summary>
/// A line (or lines) of text in its element's rectangle. A text that changes every frame can be written with
/// <see cref="SetText(ReadOnlySpan{char})"/> into a buffer the label keeps, so no string is made for it.
/// </summary>
public sealed class TextLabel : Graphic
{
    // Room for the amounts and values the game writes, so a text that gains a digit does not grow the buffer.
    const int MinRoom = 16;

    // Null while the text lives in the buffer; made from it only when someone reads Text.
    string? text = "";
    char[] buffer = [];
    int length;

    // Labels rarely take presses; letting them pass stops a pop-up from swallowing a press meant for a control.
    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => text ??= new string(buffer, 0, length);
        set => text = value ?? "";
    }

    /// <summary>The characters shown, read without making a string: what the host draws.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text : buffer.AsSpan(0, length);

    /// <summary>Shows a copy of <paramref name="chars"/>; the buffer grows to the longest text written and is reused.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (buffer.Length < chars.Length) buffer = new char[Math.Max(Math.Max(chars.Length, MinRoom), 2 * buffer.Length)];
        chars.CopyTo(buffer);
        length = chars.Length;
        text = null;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
