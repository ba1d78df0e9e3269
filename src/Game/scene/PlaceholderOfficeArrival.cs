using Engine;

namespace Korvel.Scenes;

/// <summary>Shows the next-level button once the runner reaches the office, until the carried stack can tell it is empty.</summary>
public sealed class PlaceholderOfficeArrival : Component
{
    // The runner stops at the office door, a few units short of the office itself.
    const float DoorDistance = 8f;

    PlayerController? runner;
    bool arrived;

    protected override void OnFirstFrame() => runner = Scene.FindFirst<PlayerController>();

    protected override void OnFrame()
    {
        if (arrived || runner == null || runner.Transform.Position.Z < Transform.Position.Z - DoorDistance) return;
        arrived = true;
        Manager.Instance.UIManager.ShowNextLevelButton();
    }
}
