using Engine;

namespace Korvel;

public static partial class Extensions
{
    /// <summary>Whether the pointer stands over a UI element that takes presses.</summary>
    public static bool IsPointerOverUIObject(this UiSystem eventSystem) => eventSystem.Raycast(Pointer.Position) != null;
}
