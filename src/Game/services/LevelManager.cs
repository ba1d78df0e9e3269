using System.Globalization;
using Engine;
using SerializationTypes;

namespace Korvel;

/// <summary>
/// Shows the current level's object groups, keeps the level number the player sees, places the office at the end
/// of the level's track and runs the change to the next level: report, advance, save, fade out, load again.
/// </summary>
public class LevelManager : SaveEntity
{
    const int GameScene = 0;
    const int FirstLevelAfterTutorial = 1;
    const string LevelLabel = "LEVEL {0}";

    /// <summary>The level number shown and reported; it never wraps.</summary>
    public int levelCount;

    /// <summary>The level shown; 0 is the tutorial.</summary>
    public int levelIndex;

    public TextLabel levelCountText = null!;

    /// <summary>Level index to the objects of that level; the keys are 0 to N-1.</summary>
    public SerializableDictionary<int, SceneObject[]> levels { private get; init; } = new();

    /// <summary>Per level index, the root of the level's track points.</summary>
    public Transform[] levelPaths { private get; init; } = [];

    public Transform office { private get; init; } = null!;

    /// <summary>The saved (or editor) values are in force and the level is shown.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The next-level press has run; the scene is on its way out.</summary>
    public bool IsChangingLevel { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int k = 0; k < levels.Count; k++)
            foreach (var levelObject in levels.Get(k)) levelObject.Hide();
    }

    protected override void LoadData()
    {
        if (LoadRecord<LevelManagerData>() is { } data)
        {
            // Play only counts up, so a number below zero means a damaged file; it would be saved back as it is.
            if (data.levelCount >= 0) levelCount = data.levelCount;
            else Log.Error($"The saved level number {data.levelCount} is below zero; the editor's number {levelCount} is kept");
            levelIndex = data.levelIndex;
            if (!levels.ContainsKey(levelIndex))
            {
                Log.Error($"The saved level index {levelIndex} names no level; play goes on from index {FirstLevelAfterTutorial}");
                levelIndex = FirstLevelAfterTutorial;
            }
        }
        foreach (var levelObject in levels.Get(levelIndex)) levelObject.Show();
        levelCountText.Text = string.Format(CultureInfo.InvariantCulture, LevelLabel, levelCount);
        PlaceOffice();
        IsLoaded = true;
    }

    // Beside the last track point in x and y, half the last segment's length beyond it in z.
    void PlaceOffice()
    {
        var path = levelPaths[levelIndex];
        int n = path.ChildCount;
        var a = path.GetChild(n - 2).Position;
        var b = path.GetChild(n - 1).Position;
        office.Position = new Vector3(b.X, b.Y, b.Z + 0.5f * (b.Z - a.Z));
    }

    protected override void SaveData() =>
        SaveStore.Save(FileName, new LevelManagerData { levelCount = levelCount, levelIndex = levelIndex });

    public void Result(bool isWin)
    {
        if (!isWin) return;
        Manager.Instance.GameManager.NotifyLevelCompleted(LevelType.Regular, levelCount);
        levelIndex++;
        // The number stops at the largest int rather than wrapping to a negative one.
        if (levelCount < int.MaxValue) levelCount++;
        // The tutorial is played once: after the last level play goes on from the first one after it.
        if (levelIndex >= levels.Count) levelIndex = FirstLevelAfterTutorial;
    }

    /// <summary>The next-level button's press.</summary>
    public void RestartLevel()
    {
        // A second press during the fade would report, advance and save a level nobody played.
        if (IsChangingLevel) return;
        IsChangingLevel = true;
        Result(true);
        Manager.Instance.GameManager.SaveGame();
        Tween.KillAll();
        Manager.Instance.UIManager.FadeScreen(LoadGameScene);
    }

    static void LoadGameScene() => Scene.Load(GameScene);
}
