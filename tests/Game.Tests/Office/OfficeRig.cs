using Engine;
using SerializationTypes;
using Category = SerializationTypes.KeyValuePair<string, Korvel.PooledObject[]>;

namespace Korvel.Tests.Office;

/// <summary>
/// The game's scene cut down to the office: the services with the level flow over three levels and the HUD, the
/// pools of bills, sheets and pop-ups, a sound bank, the office character and one desk with its pile and one
/// unlockable in the office, which stands outside the level groups. Registered as scene 0, so the next-level
/// press reloads it. Stepped at 50 frames a second, one physics step each.
/// </summary>
sealed class OfficeRig
{
    public const float Frame = TestFrames.Step;
    public const int QtyPerSheet = 3;
    public const float Price = 100f;
    const int LevelCount = 3;

    static readonly Vector3 Away = new(0f, 0f, -20f);
    static readonly AnimatorController WorkerController = new()
    {
        Parameters = [AnimatorParameter.Bool("Type")],
        Layers = [new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Sit" }] }],
    };
    static readonly AnimatorController BossAnimator = new()
    {
        Parameters = [AnimatorParameter.Float("Moving")],
        Layers =
        [
            new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Idle" }] },
            new AnimatorLayer { Name = "Carry", DefaultWeight = 0f, States = [new AnimatorState { Name = "Carry" }] },
        ],
    };

    /// <summary>The level index the scene holds before any file is read.</summary>
    public int StartIndex { get; init; } = 1;
    public float StartMoney { get; init; }

    public int Loads { get; private set; }
    public Manager Manager { get; private set; } = null!;
    public Worker Desk { get; private set; } = null!;
    public PaperStack DeskStack { get; private set; } = null!;
    public Animator Figure { get; private set; } = null!;
    public SceneObject Sleep { get; private set; } = null!;
    public SceneObject DeskArrow { get; private set; } = null!;
    public MoneyStack Pile { get; private set; } = null!;
    public SceneObject PileArrow { get; private set; } = null!;
    public Unlockable Spot { get; private set; } = null!;
    public BoxCollider SpotTrigger { get; private set; } = null!;
    public ParticleSystem Confetti { get; private set; } = null!;
    public ParticleSystem Emoji { get; private set; } = null!;
    public Transform Item { get; private set; } = null!;
    public Transform PriceCanvas { get; private set; } = null!;
    public Image Bar { get; private set; } = null!;
    public TextLabel PriceText { get; private set; } = null!;
    public BossController Boss { get; private set; } = null!;
    public PaperStack Carried { get; private set; } = null!;
    public Transform Stranger { get; private set; } = null!;

    /// <summary>What the unlockable's four events and the level change did, in order.</summary>
    public List<string> Events { get; } = new();

    public UIManager Ui => Manager.UIManager;
    public SceneObject NextLevelButton => Ui.nextLevelButton;
    public float Money => Ui.money;

    /// <summary>A fresh world with this rig as its scene 0, loaded after <paramref name="beforeLoad"/> has run.</summary>
    public OfficeRig Start(Action? beforeLoad = null)
    {
        GameRandom.Seed(11);
        LevelFlowScene.Start(Build, beforeLoad);
        return this;
    }

    void Build()
    {
        Loads++;
        Events.Clear();
        var flow = new LevelFlowScene(LevelCount, new Vector3(0, 0, 50), new Vector3(0, 0, 60), Vector3.Zero, withPopUps: true);

        // Built before the services, as in the game: its first frames must still come after the level flow's.
        var office = BuildOffice();
        BuildBoss();

        var manager = new SceneObject("Manager");
        Manager = manager.Add(new Manager());
        manager.Add(new GameManager());
        manager.Add(new PoolManager { PoolObjects = new SerializableDictionary<string, PooledObject[]>(Pools()) });
        flow.AddServices(manager.Transform, StartIndex + 1, StartIndex, StartMoney, office);
        new SceneObject("AudioManager", manager.Transform).Add(new AudioManager { sounds = TestSounds.Bank() });
        new SceneObject("Bridge").Add(new KestrinManager());
    }

    Transform BuildOffice()
    {
        var office = new SceneObject("Office");

        var pile = new SceneObject("Pile", office.Transform);
        pile.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        pile.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f, 2f, 2f) });
        new SceneObject("Layout", pile.Transform).Add(new ItemLayout());
        PileArrow = Hidden("Arrow", pile.Transform);
        Pile = pile.Add(new MoneyStack { arrow = PileArrow });

        var desk = new SceneObject("Desk", office.Transform);
        desk.Transform.LocalPosition = new Vector3(-6f, 0f, 0f);
        desk.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f, 2f, 2f) });
        DeskStack = new SceneObject("DeskStack", desk.Transform).Add(new PaperStack());
        DeskStack.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
        Figure = new SceneObject("Figure", desk.Transform).Add(new Animator { Controller = WorkerController });
        var sleep = new SceneObject("Sleep", desk.Transform).Add(new ParticleSystem { Looping = true });
        Sleep = sleep.SceneObject;
        DeskArrow = Hidden("Arrow", desk.Transform);
        Desk = desk.Add(new Worker
        {
            identifier = "Desk",
            animators = [Figure],
            paperStack = DeskStack,
            sleepEffect = sleep,
            workingDelay = 0.1f,
            moneyStack = Pile,
            paperToMoneyQty = QtyPerSheet,
            arrow = DeskArrow,
        });

        var spot = new SceneObject("Spot", office.Transform);
        spot.Transform.LocalPosition = new Vector3(6f, 0f, 0f);
        SpotTrigger = spot.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f, 2f, 2f) });
        Confetti = new SceneObject("Confetti", spot.Transform).Add(new ParticleSystem());
        Item = Hidden("Item", spot.Transform).Transform;
        PriceCanvas = new SceneObject("Canvas", spot.Transform).Transform;
        Bar = new SceneObject("Bar", PriceCanvas).Add(new Image { Fill = ImageFill.Horizontal, FillAmount = 0f });
        PriceText = new SceneObject("Price", PriceCanvas).Add(new TextLabel());
        Spot = spot.Add(new Unlockable
        {
            identifier = "Spot",
            unlockableSaveData = new UnlockableSaveData { requiredMoney = Price, maxMoney = Price },
            bc = SpotTrigger,
            confetti = Confetti,
            unlockable = Item,
            unlockableCanvas = PriceCanvas,
            requireSlider = Bar,
            requiredMoneyText = PriceText,
            OnEnterTrigger = Recorder("enter"),
            OnExitTrigger = Recorder("exit"),
            UnlockEvent = Recorder("unlock"),
            OnUnlockItem = Recorder("bought"),
        });

        // Another body that is not the player.
        var stranger = new SceneObject("Stranger", office.Transform);
        stranger.Transform.LocalPosition = Away;
        stranger.Add(new Rigidbody());
        stranger.Add(new SphereCollider());
        Stranger = stranger.Transform;
        return office.Transform;
    }

    void BuildBoss()
    {
        var boss = new SceneObject("Boss") { Tag = "Player" };
        boss.Transform.Position = Away;
        boss.Add(new Rigidbody());
        boss.Add(new SphereCollider());
        boss.Add(new Animator { Controller = BossAnimator });
        Carried = new SceneObject("Carried", boss.Transform).Add(new PaperStack());
        Emoji = new SceneObject("Emoji", boss.Transform).Add(new ParticleSystem());
        var emoji = Emoji.SceneObject.Add(new ParticleEffect { effect = Emoji });
        Boss = boss.Add(new BossController { positiveEmoji = [emoji] });
    }

    WiredEvent Recorder(string name)
    {
        var wired = new WiredEvent();
        wired.AddListener(() => Events.Add(name));
        return wired;
    }

    static SceneObject Hidden(string name, Transform parent)
    {
        var hidden = new SceneObject(name, parent);
        hidden.Hide();
        return hidden;
    }

    static Category[] Pools() =>
    [
        new("Money", [TestTemplates.Pooled<PooledObject>(PoolType.PT_Money.Money, new Money { money = 1f }), PopUp()]),
        new("Paper", [TestTemplates.Pooled<PooledObject>(PoolType.PT_Paper.Paper, new Paper())]),
    ];

    static PooledObject PopUp()
    {
        var root = SceneObject.Template(PoolType.PT_Money.CollectCollectibleUI);
        root.Add(new RectTransform());
        var label = new SceneObject("Label", root.Transform).Add(new TextLabel());
        return root.Add(new CollectibleUI { qtyText = label });
    }

    // ---- driving ------------------------------------------------------------------------------------------------

    public static void Frames(int count = 1) => TestFrames.Run(count);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public static void Run(float seconds) => TestFrames.For(seconds);

    /// <summary>Puts <paramref name="count"/> sheets on the carried stack, as the runner half leaves it.</summary>
    public void Carry(int count)
    {
        Manager.PaperStack = Carried;
        Carried.PaperAdder(count);
    }

    /// <summary>Moves the office character onto <paramref name="place"/>'s trigger; the contact begins at the next physics step.</summary>
    public void StandOn(Component place) => Boss.Transform.Position = place.Transform.Position;

    public void Leave() => Boss.Transform.Position = Away;

    /// <summary>Bills on the pile worth 1 each, put there as the desk's work leaves them.</summary>
    public void AddBills(int count)
    {
        var layout = Pile.Transform.GetChild(0);
        for (int i = 0; i < count; i++)
        {
            var bill = (Money)Manager.PoolManager.GetFromPool(PoolType.PT_Money.Money)!;
            bill.CachedTransform.SetParent(layout);
            Pile.moneyList.Add(bill);
        }
    }

    /// <summary>The file's bytes as text, a byte-order mark included as its character.</summary>
    public static string SavedText(string path) => System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(path));

    /// <summary>How often the sound of <paramref name="id"/> has played.</summary>
    public int Plays(byte id) => Manager.AudioManager.GetAudioSource(id)!.PlayCount;

    /// <summary>The amount pop-ups showing now, by their text.</summary>
    public static List<string> PopUpTexts()
    {
        var texts = new List<string>();
        foreach (var root in Runtime.Current.Roots) Collect(root.Transform, texts);
        return texts;
    }

    static void Collect(Transform t, List<string> texts)
    {
        if (!t.SceneObject.ActiveSelf) return;
        if (t.SceneObject.GetComponent<CollectibleUI>() is { } popUp) texts.Add(popUp.qtyText.Text);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), texts);
    }

    /// <summary>Presses next level and runs until the scene has loaded again and had its first frame.</summary>
    public void NextLevel() => LevelFlowScene.NextLevel(Manager.LevelManager, () => Loads);
}
