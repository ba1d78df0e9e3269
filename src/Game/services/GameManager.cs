using System.Collections;
using Engine;

namespace Korvel;

/// <summary>
/// The level-event facade: one level-started report per scene load while the analytics SDK is ready, the level
/// reports passed to the bridge, the save event for the level change, and one level-start per scene load.
/// </summary>
public class GameManager : Component
{
    bool isStartEventCalled;
    bool isStartWaiting;
    bool isLevelStartRaised;

    /// <summary>Sends the level-started report of this scene load, if the SDK is ready and it has not gone out.</summary>
    public void OnStartGame()
    {
        if (!Analytics.IsReady) return;
        if (isStartEventCalled) return;
        var levelManager = Manager.Instance.LevelManager;
        // During the level change the number already names the next level, which this scene never shows.
        if (levelManager.IsChangingLevel) return;
        // Until its first frame the level manager holds the editor's number, not the saved one.
        if (!levelManager.IsLoaded)
        {
            if (!isStartWaiting) StartRoutine(StartOnceLoaded(levelManager));
            return;
        }
        isStartEventCalled = true;
        NotifyLevelStarted(LevelType.Regular, levelManager.levelCount);
    }

    IEnumerator StartOnceLoaded(LevelManager levelManager)
    {
        isStartWaiting = true;
        yield return new WaitUntil(() => levelManager.IsLoaded);
        isStartWaiting = false;
        OnStartGame();
    }

    /// <summary>
    /// Raises the level-start event the first time either source (the first tap, the joystick's first touch) asks
    /// in this scene load, so its listeners run once.
    /// </summary>
    public void RaiseLevelStart(EventChannel levelStartEvent)
    {
        if (isLevelStartRaised) return;
        isLevelStartRaised = true;
        levelStartEvent.Raise();
    }

    public void SaveGame() => SaveGameEvent.SaveGame();

    public void NotifyLevelStarted(LevelType levelType, long levelNumber) =>
        KestrinManager.Instance.NotifyLevelStarted(levelType, levelNumber);

    public void NotifyLevelCompleted(LevelType levelType, long levelNumber) =>
        KestrinManager.Instance.NotifyLevelCompleted(levelType, levelNumber);

    public void NotifyLevelFailed(LevelType levelType, long levelNumber) =>
        KestrinManager.Instance.NotifyLevelFailed(levelType, levelNumber);
}
