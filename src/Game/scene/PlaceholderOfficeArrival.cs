using Engine;

namespace Korvel.Scenes;

/// <summary>Shows the next-level button once the placeholder runner reaches the office, until the office trigger takes over.</summary>
public sealed class PlaceholderOfficeArrival : Component
{
    PlaceholderWalker? runner;
    bool arrived;

    protected override void OnFirstFrame() => runner = Scene.FindFirst<PlaceholderWalker>();

    protected override void OnFrame()
    {
        if (arrived || runner == null || runner.Transform.Position.Z < Transform.Position.Z) return;
        arrived = true;
        Manager.Instance.UIManager.ShowNextLevelButton();
    }
}
