using Engine;

namespace Korvel;

/// <summary>Waits for the first press of the primary pointer in this scene load and then raises the level-start event.</summary>
public class Tutorial : Component
{
    bool isMouseDown;

    public EventChannel LevelStartEvent = null!;

    protected override void OnFrame()
    {
        if (isMouseDown || !Pointer.PressedThisFrame) return;
        isMouseDown = true;
        Manager.Instance.GameManager.RaiseLevelStart(LevelStartEvent);
    }
}
