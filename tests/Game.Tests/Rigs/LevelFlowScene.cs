using Engine;
using SerializationTypes;

namespace Korvel.Tests;

/// <summary>
/// The part of the game's scene that the service, office and player rigs share: the HUD, the level groups each
/// with a path of two points, and the level flow and UI services on the manager. Built inside a scene builder, in
/// this order: the constructor first, the rig's own objects, then <see cref="AddServices"/> once the manager exists.
/// </summary>
sealed class LevelFlowScene
{
    readonly SerializationTypes.KeyValuePair<int, SceneObject[]>[] levels;

    /// <summary>Point A of level i's path stands at <paramref name="pathStart"/> + i × <paramref name="perLevel"/>; B likewise.</summary>
    public LevelFlowScene(int levelCount, Vector3 pathStart, Vector3 pathEnd, Vector3 perLevel, bool withPopUps = false)
    {
        var hud = new SceneObject("HUD");
        LevelText = new SceneObject("LevelText", hud.Transform).Add(new TextLabel());
        var money = new SceneObject("Money", hud.Transform);
        MoneyText = new SceneObject("MoneyText", money.Transform).Add(new TextLabel());
        Fade = new SceneObject("Fade", hud.Transform).Add(new Image());
        if (withPopUps) PopUps = new SceneObject("PopUps", hud.Transform).Add(new RectTransform());
        NextLevelButton = new SceneObject("NextLevelButton", hud.Transform);
        NextLevelButton.Hide();
        TutorialHand = new SceneObject("TutorialHand", hud.Transform);
        TutorialHand.Hide();

        Groups = new SceneObject[levelCount];
        Paths = new Transform[levelCount];
        levels = new SerializationTypes.KeyValuePair<int, SceneObject[]>[levelCount];
        for (int i = 0; i < levelCount; i++)
        {
            Groups[i] = new SceneObject("Level " + i);
            Paths[i] = new SceneObject("Path", Groups[i].Transform).Transform;
            new SceneObject("A", Paths[i]).Transform.Position = pathStart + i * perLevel;
            new SceneObject("B", Paths[i]).Transform.Position = pathEnd + i * perLevel;
            levels[i] = new(i, [Groups[i]]);
        }
    }

    public TextLabel LevelText { get; }
    public TextLabel MoneyText { get; }
    public Image Fade { get; }
    public RectTransform? PopUps { get; }
    public SceneObject NextLevelButton { get; }
    public SceneObject TutorialHand { get; }
    public SceneObject[] Groups { get; }
    public Transform[] Paths { get; }

    /// <summary>The level manager and the UI manager, saved as "Level" and "UI", under <paramref name="manager"/>.</summary>
    public void AddServices(Transform manager, int levelCount, int levelIndex, float money, Transform office)
    {
        new SceneObject("LevelManager", manager).Add(new LevelManager
        {
            identifier = "Level",
            levelCount = levelCount,
            levelIndex = levelIndex,
            levelCountText = LevelText,
            levels = new SerializableDictionary<int, SceneObject[]>(levels),
            levelPaths = Paths,
            office = office,
        });
        new SceneObject("UIManager", manager).Add(new UIManager
        {
            identifier = "UI",
            fade = Fade,
            moneyText = MoneyText,
            money = money,
            collectibleUIParent = PopUps!,
            nextLevelButton = NextLevelButton,
            tutorialHand = TutorialHand,
        });
    }

    /// <summary>A fresh world with <paramref name="build"/> as its scene 0, loaded after <paramref name="beforeLoad"/> has run.</summary>
    public static void Start(Action build, Action? beforeLoad)
    {
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        runtime.RegisterScene(0, build);
        beforeLoad?.Invoke();
        runtime.LoadScene(0);
    }

    /// <summary>Presses next level and runs until the scene has loaded again, then one frame more.</summary>
    public static void NextLevel(LevelManager levels, Func<int> loads)
    {
        int before = loads();
        levels.RestartLevel();
        for (int frame = 0; frame < 100 && loads() == before; frame++) TestFrames.Run();
        Assert.Equal(before + 1, loads());
        TestFrames.Run();
    }
}
