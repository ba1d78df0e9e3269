using Engine;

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
        LevelFlowScene.Start(Build, beforeLoad);
        return this;
    }

    void Build()
    {
        Loads++;
        var flow = new LevelFlowScene(LevelCount, new Vector3(0, 0, 100), new Vector3(0, 1, 110), Vector3.UnitX);
        Groups = flow.Groups;
        Office = new SceneObject("Office").Transform;

        var manager = new SceneObject("Manager");
        Manager = manager.Add(new Manager());
        manager.Add(new GameManager());
        flow.AddServices(manager.Transform, StartCount, StartIndex, StartMoney, Office);
        if (WithBridge) new SceneObject("Bridge").Add(new KestrinManager());
    }

    /// <summary>Frames of 0.02 s for about <paramref name="seconds"/>.</summary>
    public static void Run(float seconds) => TestFrames.For(seconds);

    /// <summary>Presses next level and runs until the scene has loaded again.</summary>
    public void NextLevel() => LevelFlowScene.NextLevel(Levels, () => Loads);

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
