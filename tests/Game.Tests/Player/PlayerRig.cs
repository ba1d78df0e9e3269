using Engine;

namespace Korvel.Tests.Player;

/// <summary>
/// A scene with the services the characters use, the runner on its body, the office character with a carry layer,
/// and the camera rig over its camera; stepped at 50 frames a second, one physics step each.
/// </summary>
sealed class PlayerRig
{
    public const float Step = TestFrames.Step;

    public static readonly AnimatorController OfficeAnimator = new()
    {
        Parameters = [AnimatorParameter.Float("Moving")],
        Layers =
        [
            new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Idle" }] },
            new AnimatorLayer { Name = "Carry", DefaultWeight = 0f, States = [new AnimatorState { Name = "Carry" }] },
        ],
    };

    static readonly AnimatorController HandAnimator = new()
    {
        Parameters = [AnimatorParameter.Bool("Throw"), AnimatorParameter.Float("FireRate", 1f)],
        Layers = [new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Idle" }] }],
    };

    public readonly Runtime Runtime = Runtime.Reset();
    public readonly EventChannel LevelStart = new();
    public PlayerController Runner = null!;
    public BossController Boss = null!;
    public CameraFollow Rig = null!;
    public Animator BossAnimator = null!;
    public PaperStack Stack = null!;
    public SceneObject NextLevelButton = null!;
    TestStick? stick;

    public PlayerRig(float clamp = 3f, float cameraSmoothSpeed = 100f, float bossSpeed = 5f)
    {
        Log.Clear();
        // A folder that never exists: the saved services find no files and keep their editor values.
        DataFolder.Override = Path.Combine(Path.GetTempPath(), "korvel-player-" + Guid.NewGuid().ToString("N"));
        Runtime.BuildScene(() =>
        {
            var manager = new SceneObject("Manager");
            manager.Add(new Manager());
            manager.Add(new GameManager());
            manager.Add(new GameInput());
            // No pools: the hands find no axes, which these tests do not need.
            manager.Add(new PoolManager());
            new SceneObject("AudioManager", manager.Transform).Add(new AudioManager());
            Services(manager.Transform);

            var runner = new SceneObject("Runner") { Tag = "Player" };
            runner.Add(new Rigidbody());
            Runner = runner.Add(new PlayerController { clampValue = clamp });
            Runner.Throwers = [Hand(runner, "Hand", 0f, shown: true), Hand(runner, "Hand 2", -0.9f, shown: false)];
            Stack = new SceneObject("PaperStack", runner.Transform).Add(new PaperStack());
            LevelStart.AddListener(Runner.OnTapToPlay);

            var boss = new SceneObject("Boss") { Tag = "Player" };
            boss.Transform.Position = new Vector3(0, 0, 100);
            boss.Add(new Rigidbody());
            BossAnimator = boss.Add(new Animator { Controller = OfficeAnimator });
            var stackPosition = new SceneObject("StackPosition", boss.Transform);
            Boss = boss.Add(new BossController { moveSpeed = bossSpeed, paperStackPosition = stackPosition.Transform });

            var rig = new SceneObject("CameraRig");
            new SceneObject("Camera", rig.Transform).Add(new Camera());
            Rig = rig.Add(new CameraFollow
            {
                target = runner.Transform,
                positionOffset = new Vector3(0, 12, -16.8f),
                tiltAngle = new Vector3(30, 0, 0),
                smoothSpeed = cameraSmoothSpeed,
            });
        });
        Frame();
    }

    /// <summary>The level flow over one level (the tutorial) and the HUD's next-level button with its pointing hand.</summary>
    void Services(Transform manager)
    {
        var flow = new LevelFlowScene(1, new Vector3(0, 0, 150), new Vector3(0, 0, 170), Vector3.Zero);
        NextLevelButton = flow.NextLevelButton;
        flow.AddServices(manager, levelCount: 1, levelIndex: 0, money: 0f, office: new SceneObject("Office").Transform);
    }

    /// <summary>A hand with its throw parameters; the second starts hidden and shrunk to nothing.</summary>
    static Thrower Hand(SceneObject runner, string name, float x, bool shown)
    {
        var hand = new SceneObject(name, runner.Transform);
        hand.Transform.LocalPosition = new Vector3(x, 1.3f, 0.5f);
        hand.Add(new Animator { Controller = HandAnimator });
        var socket = new SceneObject("AxeSocket", hand.Transform);
        if (!shown)
        {
            hand.Transform.LocalScale = Vector3.Zero;
            hand.Hide();
        }
        return hand.Add(new Thrower { axeSpawnPosition = socket.Transform, fireRate = 1f });
    }

    public void Frame(int count = 1) => TestFrames.Run(count);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => TestFrames.For(seconds);

    public void Tap() => Manager.Instance.GameManager.RaiseLevelStart(LevelStart);

    /// <summary>The office character's stick, written as the on-screen stick would.</summary>
    public void Stick(Vector2 value) => (stick ??= TestStick.Make()).Push(value);
}
