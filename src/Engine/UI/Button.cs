namespace Engine;

/// <summary>A pressable element: a press released over it invokes <see cref="OnClick"/>.</summary>
public sealed class Button : Component, IPointerHandler
{
    public WiredEvent OnClick { get; init; } = new();

    public void OnPressBegin(PointerEvent e) { }

    public void OnPressMove(PointerEvent e) { }

    public void OnPressEnd(PointerEvent e)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null && UiSpace.RectangleContainsScreenPoint(rect, e.Position, null)) OnClick.Invoke();
    }
}
