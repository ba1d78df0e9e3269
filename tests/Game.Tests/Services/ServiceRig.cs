using Engine;
using SerializationTypes;

namespace Korvel.Tests.Services;

/// <summary>
/// A scene with the services on a manager object: the level flow over a number of levels, the HUD elements and
/// the analytics bridge. Registered as scene 0, so the next-level press reloads it.
/// </summary>
sealed class ServiceRig
{
    public const string LevelFile = "Level.json";
    public const string MoneyFile = "UI.json";

    public int LevelCount { get; init; } = 4;
    public int StartCount { get; init; } = 1;
    public int StartIndex { get; init; }
    public float StartMoney { get; init; }
    public bool WithBridge { get; init; } = true;

    public Manager Manager { get; private set; } = null!;
    public SceneObject[] Groups { get; private set; } = [];
    public Transform Office { get; private set; } = null!;
    public int Loads { get; private set; }

    public LevelManager Levels => Manager.LevelManager;
    public UIManager Ui => Manager.UIManager;
    public TextLabel Label => Levels.levelCountText;

    /// <summary>A fresh world with this rig as its scene 0, loaded after <paramref name="beforeLoad"/> has run.</summary>
    public ServiceRig Start(Action? beforeLoad = null)
    {
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        runtime.RegisterScene(0, Build);
        beforeLoad?.Invoke();
        runtime.LoadScene(0);
        return this;
    }

    void Build()
    {
        Loads++;
        var hud = new SceneObject("HUD");
        var label = new SceneObject("Label", hud.Transform).Add(new TextLabel());
        var money = new SceneObject("Money", hud.Transform);
        var moneyText = new SceneObject("MoneyText", money.Transform).Add(new TextLabel());
        var fade = new SceneObject("Fade", hud.Transform).Add(new Image());
        var button = new SceneObject("NextLevelButton", hud.Transform);
        button.Hide();
        var hand = new SceneObject("TutorialHand", hud.Transform);
        hand.Hide();

        Groups = new SceneObject[LevelCount];
        var paths = new Transform[LevelCount];
        var pairs = new SerializationTypes.KeyValuePair<int, SceneObject[]>[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            Groups[i] = new SceneObject("Level " + i);
            paths[i] = new SceneObject("Path", Groups[i].Transform).Transform;
            new SceneObject("A", paths[i]).Transform.Position = new Vector3(i, 0, 100);
            new SceneObject("B", paths[i]).Transform.Position = new Vector3(i, 1, 110);
            pairs[i] = new(i, [Groups[i]]);
        }
        Office = new SceneObject("Office").Transform;

        var manager = new SceneObject("Manager");
        Manager = manager.Add(new Manager());
        manager.Add(new GameManager());
        new SceneObject("LevelManager", manager.Transform).Add(new LevelManager
        {
            identifier = "Level",
            levelCount = StartCount,
            levelIndex = StartIndex,
            levelCountText = label,
            levels = new SerializableDictionary<int, SceneObject[]>(pairs),
            levelPaths = paths,
            office = Office,
        });
        new SceneObject("UIManager", manager.Transform).Add(new UIManager
        {
            identifier = "UI",
            fade = fade,
            moneyText = moneyText,
            money = StartMoney,
            nextLevelButton = button,
            tutorialHand = hand,
        });
        if (WithBridge) new SceneObject("Bridge").Add(new KestrinManager());
    }

    /// <summary>Frames of 0.02 s for about <paramref name="seconds"/>.</summary>
    public static void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.02f) Runtime.Current.Step(0.02f);
    }

    /// <summary>Presses next level and runs until the scene has loaded again.</summary>
    public void NextLevel()
    {
        int loads = Loads;
        Levels.RestartLevel();
        for (int frame = 0; frame < 100 && Loads == loads; frame++) Runtime.Current.Step(0.02f);
        Assert.Equal(loads + 1, Loads);
        Runtime.Current.Step(0.02f);
    }

    /// <summary>The analytics reports written so far, as (report, level).</summary>
    public static List<(string Report, long Level)> Reports()
    {
        var path = AnalyticsService.FilePath;
        var reports = new List<(string, long)>();
        if (!File.Exists(path)) return reports;
        foreach (var line in File.ReadAllLines(path))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            reports.Add((json.RootElement.GetProperty("report").GetString()!, json.RootElement.GetProperty("level").GetInt64()));
        }
        return reports;
    }
}
