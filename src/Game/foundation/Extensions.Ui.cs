using Engine;

namespace Korvel;

public static partial class Extensions
{
    /// <summary>Whether the pointer stands over a UI element that takes presses.</summary>
    public static bool IsPointerOverUIObject(this UiSystem eventSystem) => eventSystem.Raycast(Pointer.Position) != null;

    /// <summary>Shows the short text of <paramref name="amount"/>, as <see cref="SetAbbreviate(float)"/> writes it, without making a string.</summary>
    public static void ShowAbbreviated(this TextLabel label, float amount)
    {
        Span<char> text = stackalloc char[Helper.TextRoom];
        if (Helper.TryAbbreviate(amount, text, out int length)) label.SetText(text[..length]);
        else label.Text = amount.SetAbbreviate();
    }
}
