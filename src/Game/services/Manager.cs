using Engine;

namespace Korvel;

/// <summary>
/// The scene's service locator. A new one is made at every scene load and fills its references afresh;
/// only the pool manager is created before it.
/// </summary>
[ExecutionOrder(-50)]
public class Manager : Component
{
    const int FrameRate = 60;

    /// <summary>The current scene's locator; until the next scene's locator is created it names the old one.</summary>
    public static Manager Instance { get; private set; } = null!;

    protected override void OnCreated()
    {
        Instance = this;
        Application.TargetFrameRate = FrameRate;
        InitializeComponents();
    }

    void InitializeComponents()
    {
    }
}
