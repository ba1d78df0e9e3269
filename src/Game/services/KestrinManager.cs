using Engine;

namespace Korvel;

/// <summary>
/// The bridge to the publisher's analytics SDK: the first one made stays for the whole run, initialises the SDK and
/// turns its readiness into a level-started attempt; the copy each later scene load brings removes itself.
/// </summary>
public class KestrinManager : Component
{
    const string SingletonName = "SingletonObject";

    static KestrinManager? _instance;

    /// <summary>The bridge of the run: the one kept across loads, else the scene's, else a new one.</summary>
    public static KestrinManager Instance
    {
        get
        {
            if (!IsBridgeOfRun(_instance)) _instance = Scene.FindFirst<KestrinManager>();
            if (_instance == null)
            {
                // Its creation hook runs here and makes it the bridge of the run.
                new SceneObject(SingletonName).AddComponent<KestrinManager>();
            }
            return _instance!;
        }
    }

    // The bridge of the run is kept across loads; one destroyed, or of a world that was reset, counts as none.
    static bool IsBridgeOfRun(KestrinManager? bridge) =>
        bridge != null && !bridge.SceneObject.IsDestroyed && Runtime.Current.KeptObjects.Contains(bridge.SceneObject);

    protected override void OnCreated()
    {
        if (IsBridgeOfRun(_instance) && _instance != this)
        {
            Scene.Destroy(SceneObject);
            return;
        }
        _instance = this;
        Scene.Keep(SceneObject);
        Analytics.AddReadyListener(OnPeloraKestrinReady);
        Analytics.Initialize();
    }

    void OnPeloraKestrinReady()
    {
        // Readiness can come while no scene with a locator is loaded; the first tap then sends the report.
        var manager = Manager.Instance;
        if (manager == null || manager.SceneObject.IsDestroyed || manager.GameManager == null) return;
        manager.GameManager.OnStartGame();
    }

    public void NotifyLevelStarted(LevelType levelType, long levelNumber) => Analytics.LevelStarted(levelType, levelNumber, null, "");

    public void NotifyLevelCompleted(LevelType levelType, long levelNumber) => Analytics.LevelCompleted(levelType, levelNumber, null, "");

    public void NotifyLevelFailed(LevelType levelType, long levelNumber) => Analytics.LevelFailed(levelType, levelNumber, null, "");
}
