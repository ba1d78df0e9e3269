using Engine;
using Korvel.Scenes;
using Pair = SerializationTypes.KeyValuePair<string, Korvel.PooledObject[]>;

namespace Korvel.Tests.Throwing;

/// <summary>
/// A scene with the services the hands, axes and gates use: pools of axes (the game's own template), sheets and
/// paper effects; a sound bank of one clip per sound id; the runner tagged "Player" with its carried stack and one
/// hand on the game's hand animator; and the camera rig. Stepped at 50 frames a second, one physics step each.
/// </summary>
sealed class ThrowingRig
{
    public const float Step = TestFrames.Step;
    public static readonly Color Negative = new(1, 0, 0);
    public static readonly Color Positive = new(0, 0, 1);

    public readonly Runtime Runtime = Runtime.Reset();
    public PoolManager Pools = null!;
    public AudioManager Audio = null!;
    public PlayerController Runner = null!;
    public PaperStack Stack = null!;
    public Thrower Hand = null!;
    public Transform Camera = null!;
    SceneObject level = null!;

    public ThrowingRig(Action<ThrowingRig>? build = null)
    {
        Log.Echo = false;
        Log.Clear();
        Runtime.BuildScene(() =>
        {
            var manager = new SceneObject("Manager");
            manager.Add(new Manager());
            manager.Add(new GameManager());
            manager.Add(new GameInput());
            Pools = manager.Add(new PoolManager { PoolObjects = new(Table()) });
            Audio = new SceneObject("AudioManager", manager.Transform).Add(new AudioManager { sounds = TestSounds.Bank() });

            var runner = new SceneObject("Player") { Tag = "Player" };
            runner.Transform.Position = new Vector3(0, 0, -50);
            runner.Add(new Rigidbody());
            runner.Add(new CapsuleCollider { Center = new Vector3(0, 1, 0), Radius = 0.4f, Height = 2f });
            Runner = runner.Add(new PlayerController { clampValue = 3f });
            Stack = new SceneObject("PaperStack", runner.Transform).Add(new PaperStack());
            Hand = MakeHand(runner.Transform, "Hand", new Vector3(0, 1.3f, 0.5f), active: true);

            var rig = new SceneObject("CameraRig");
            var camera = new SceneObject("Camera", rig.Transform);
            camera.Add(new Engine.Camera());
            Camera = camera.Transform;
            rig.Add(new CameraFollow { positionOffset = new Vector3(0, 12, -16.8f), smoothSpeed = 10f });

            level = new SceneObject("Level");
            build?.Invoke(this);
        });
        // The sound bank allows its first haptic pulse a tenth of a second in.
        Run(0.2f);
    }

    public Transform Level => level.Transform;

    /// <summary>A hand as the scene data builds one; an inactive one stays as the hidden second hand does.</summary>
    public static Thrower MakeHand(Transform runner, string name, Vector3 at, bool active)
    {
        var hand = new SceneObject(name, runner);
        hand.Transform.LocalPosition = at;
        new SceneObject("Fist", hand.Transform);
        new SceneObject("AxeSocket", hand.Transform).Transform.LocalPosition = new Vector3(0, 0.15f, 0.1f);
        if (!active) hand.Hide();
        return HandData.Equip(hand.Transform);
    }

    public void Frame(int count = 1) => TestFrames.Run(count);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => TestFrames.For(seconds);

    /// <summary>How often the sound of this id has started.</summary>
    public int Played(byte id) => Audio.GetAudioSource(id)!.PlayCount;

    public int Pulses => HapticsRecorder.Current.Count;

    /// <summary>The next axe the pool hands out, given straight back so the pool is as it was.</summary>
    public AxeProjectile PeekPool()
    {
        var axe = (AxeProjectile)Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector)!;
        Pools.ReturnToPoolByName(axe);
        return axe;
    }

    /// <summary>Moves a "Player"-tagged collider into <paramref name="target"/> and lets physics find the contact.</summary>
    public void Enter(Transform target, Transform? who = null)
    {
        (who ?? Runner.CachedTransform).Position = target.Position;
        Frame();
    }

    /// <summary>Another object tagged "Player" with its own body and collider, standing far off the track.</summary>
    public Transform PlayerProbe(string tag = "Player")
    {
        var probe = new SceneObject("Probe") { Tag = tag };
        probe.Transform.Position = new Vector3(0, 0, -200);
        probe.Add(new Rigidbody());
        probe.Add(new BoxCollider { IsTrigger = false, Center = new Vector3(0, 1, 0), Size = new Vector3(0.5f, 2f, 0.5f) });
        return probe.Transform;
    }

    public void AddSheets(int count) => Stack.PaperAdder(count);

    static Pair[] Table()
    {
        var paper = TestTemplates.Pooled(PoolType.PT_Paper.Paper, new Paper());
        var effect = SceneObject.Template(PoolType.PT_ParticleEffects.Paper_VFX);
        var system = new SceneObject("Visual", effect.Transform).Add(new ParticleSystem { Duration = 0.5f });
        return
        [
            new("Projectile", [AxeTemplate.Build(PoolType.PT_Projectile.AxeProjector, visual => new SceneObject("Head", visual))]),
            new("Paper", [paper]),
            new("ParticleEffects", [effect.Add(new ParticleEffect { effect = system })]),
        ];
    }
}
