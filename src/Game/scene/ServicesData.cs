using Engine;
using SerializationTypes;
using Level = SerializationTypes.KeyValuePair<int, Engine.SceneObject[]>;

namespace Korvel.Scenes;

/// <summary>
/// The scene's services: the manager object with the input reader, the level flow, the HUD and the sound bank, the first tap,
/// the analytics bridge, the level groups and the office.
/// </summary>
public static class ServicesData
{
    /// <summary>Raised by the first tap (and the joystick's first touch); the tap-to-play operations listen.</summary>
    public static readonly EventChannel LevelStartEvent = new() { Name = "LevelStartEvent" };

    static readonly AudioMixerGroup Amplified = new() { Name = "Amplified", Volume = 1.5f };

    public static ServicesScene Build(LevelLayout[] layouts)
    {
        var hud = HudData.Build();
        var (groups, paths) = LevelsData.Build(layouts);
        var office = LevelsData.Office();

        var manager = new SceneObject("Manager");
        manager.Add(new Manager());
        manager.Add(new GameInput());
        manager.Add(new GameManager());
        manager.Add(new MyGameManager());

        var levelManager = new SceneObject("LevelManager", manager.Transform).Add(new LevelManager
        {
            identifier = "Level",
            levelCount = 1,
            levelIndex = 0,
            levelCountText = hud.LevelText,
            levels = new SerializableDictionary<int, SceneObject[]>(Levels(groups)),
            levelPaths = paths,
            office = office,
        });

        new SceneObject("UIManager", manager.Transform).Add(new UIManager
        {
            identifier = "UI",
            fade = hud.Fade,
            moneyText = hud.MoneyText,
            money = 0f,
            collectibleUIParent = hud.CollectibleParent,
            nextLevelButton = hud.NextLevelButton,
            tutorialHand = hud.TutorialHand,
        });
        hud.NextLevelButton.GetComponent<Button>()!.OnClick.AddListener(levelManager.RestartLevel);

        new SceneObject("AudioManager", manager.Transform).Add(new AudioManager { mixer = Amplified, sounds = Sounds() });

        new SceneObject("Tutorial").Add(new Tutorial { LevelStartEvent = LevelStartEvent });
        new SceneObject("KestrinManager").Add(new KestrinManager());

        return new ServicesScene(manager, hud.Canvas, groups, office);
    }

    static Level[] Levels(SceneObject[] groups)
    {
        var levels = new Level[groups.Length];
        for (int i = 0; i < groups.Length; i++) levels[i] = new Level(i, [groups[i]]);
        return levels;
    }

    // In the order of the sound ids; the achievement and the money sounds ring out over the rest.
    static Sound[] Sounds()
    {
        var sounds = new Sound[SoundLibrary.Names.Count];
        for (int i = 0; i < sounds.Length; i++)
        {
            sounds[i] = new Sound
            {
                clip = SoundLibrary.Get(SoundLibrary.Names[i]),
                isAmplified = i is SoundConstants.Clip_Achievement or SoundConstants.Clip_CollectMoney,
                volume = 0.8f,
            };
        }
        return sounds;
    }
}
