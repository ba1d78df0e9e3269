namespace Engine;

/// <summary>
/// A UI component that takes the primary pointer: the press goes to the topmost element under it (or the nearest
/// handler above that element), and the moves and the release of that press go to the same handler.
/// </summary>
public interface IPointerHandler
{
    void OnPressBegin(PointerEvent e);

    void OnPressMove(PointerEvent e);

    void OnPressEnd(PointerEvent e);
}
