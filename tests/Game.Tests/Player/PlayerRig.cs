using Engine;

namespace Korvel.Tests.Player;

/// <summary>
/// A scene with the services the characters use, the runner on its body, the office character with a carry layer,
/// and the camera rig over its camera; stepped at 50 frames a second, one physics step each.
/// </summary>
sealed class PlayerRig
{
    public const float Step = 0.02f;

    public static readonly AnimatorController OfficeAnimator = new()
    {
        Parameters = [AnimatorParameter.Float("Moving")],
        Layers =
        [
            new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Idle" }] },
            new AnimatorLayer { Name = "Carry", DefaultWeight = 0f, States = [new AnimatorState { Name = "Carry" }] },
        ],
    };

    public readonly Runtime Runtime = Runtime.Reset();
    public readonly EventChannel LevelStart = new();
    public PlayerController Runner = null!;
    public BossController Boss = null!;
    public CameraFollow Rig = null!;
    public Animator BossAnimator = null!;
    TestStick? stick;

    public PlayerRig(float clamp = 3f, float cameraSmoothSpeed = 100f, float bossSpeed = 5f)
    {
        Log.Clear();
        Runtime.BuildScene(() =>
        {
            var manager = new SceneObject("Manager");
            manager.Add(new Manager());
            manager.Add(new GameManager());
            manager.Add(new GameInput());
            new SceneObject("AudioManager", manager.Transform).Add(new AudioManager());

            var runner = new SceneObject("Runner") { Tag = "Player" };
            runner.Add(new Rigidbody());
            Runner = runner.Add(new PlayerController { clampValue = clamp });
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

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Step(Step);
    }

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Frame((int)MathF.Round(seconds / Step));

    public void Tap() => Manager.Instance.GameManager.RaiseLevelStart(LevelStart);

    /// <summary>The office character's stick, written as the on-screen stick would.</summary>
    public void Stick(Vector2 value) => (stick ??= TestStick.Make()).Push(value);
}
