using Engine;

namespace Engine.Tests.UI;

/// <summary>Writes "name begin x,y", "name move x,y" and "name end x,y" into a shared journal.</summary>
sealed class PressProbe : Component, IPointerHandler
{
    public List<string> Journal = new();

    public void OnPressBegin(PointerEvent e) => Journal.Add($"{SceneObject.Name} begin {e.Position.X},{e.Position.Y}");

    public void OnPressMove(PointerEvent e) => Journal.Add($"{SceneObject.Name} move {e.Position.X},{e.Position.Y}");

    public void OnPressEnd(PointerEvent e) => Journal.Add($"{SceneObject.Name} end {e.Position.X},{e.Position.Y}");
}
