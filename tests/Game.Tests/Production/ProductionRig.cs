using Engine;
using Korvel.Tests.Pooling;

namespace Korvel.Tests.Production;

/// <summary>
/// A fresh world with the pools of sheets, tissue pieces, logs and the two effects, a sound bank, and the runner
/// carrying its stack; stepped at 50 frames a second, one physics step each.
/// </summary>
sealed class ProductionRig
{
    public const float StepTime = TestFrames.Step;

    public readonly SharedFloat LogSpeed = new() { Name = "LogSpeed", Value = 5f };
    public readonly SharedFloat ConveyorX = new() { Name = "ConveyorX", Value = -4f };
    public readonly PoolManager Pools;
    public PlayerController Runner = null!;
    public PaperStack Stack = null!;

    public ProductionRig(int tissueSheets = 2, bool tissueCutting = true)
    {
        GameRandom.Seed(7);
        Pools = PoolFixture.Build(manager =>
            {
                new SceneObject("AudioManager", manager.Transform).Add(new AudioManager { sounds = TestSounds.Bank() });
                var runner = new SceneObject("Runner") { Tag = "Player" };
                runner.Add(new Rigidbody());
                Runner = runner.Add(new PlayerController());
                Stack = new SceneObject("PaperStack", runner.Transform).Add(new PaperStack());
                Stack.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.5f);
            },
            PoolFixture.Category("Paper", TestTemplates.Pooled(PoolType.PT_Paper.Paper, new Paper()),
                Tissue(new TissuePaper { amount = tissueSheets, cutting = tissueCutting })),
            PoolFixture.Category("Wood", Log(new Wood { speed = LogSpeed, conveyorPosition = ConveyorX })),
            PoolFixture.Category("Effects", PoolFixture.Effect(PoolType.PT_ParticleEffects.Paper_VFX),
                PoolFixture.Effect(PoolType.PT_ParticleEffects.SmokeWhiteTrail)));
        // The sound bank lets its first haptic pulse through only after its throttle period.
        Run(0.2f);
    }

    public static void Frames(int count = 1) => TestFrames.Run(count);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public static void Run(float seconds) => TestFrames.For(seconds);

    public static T Build<T>(Func<T> builder)
    {
        T made = default!;
        Runtime.Current.BuildScene(() => made = builder());
        return made;
    }

    public T Take<T>(string pool) where T : PooledObject => (T)Pools.GetFromPool(pool)!;

    /// <summary>Puts <paramref name="count"/> sheets on the carried stack, as a paper gate does.</summary>
    public List<Paper> Fill(int count)
    {
        Stack.PaperAdder(count);
        return [.. Stack.Papers];
    }

    /// <summary>How often the sound of <paramref name="id"/> has played.</summary>
    public static int Plays(byte id) => Manager.Instance.AudioManager.GetAudioSource(id)!.PlayCount;

    /// <summary>Active copies of a pooled effect, wherever they stand.</summary>
    public static List<ParticleEffect> PlayingEffects(string name)
    {
        var found = new List<ParticleEffect>();
        foreach (var root in Runtime.Current.Roots)
            if (root.Name == name && root.ActiveSelf && root.GetComponent<ParticleEffect>() is { } effect) found.Add(effect);
        return found;
    }

    /// <summary>A projectile's trigger box, on its own body, switched on (a thrown or a melee axe).</summary>
    public static SimpleProjectile Projectile(Vector3 at)
    {
        var projectile = Build(() =>
        {
            var root = new SceneObject("Projectile");
            root.Add(new Rigidbody());
            var box = root.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 0.3f, 0.3f) });
            var impact = new SceneObject("Impact", root.Transform).Add(new ParticleSystem());
            return root.Add(new SimpleProjectile { Collider = box, impactEffect = impact });
        });
        projectile.Transform.Position = at;
        projectile.Collider.Enabled = true;
        return projectile;
    }

    static TissuePaper Tissue(TissuePaper item)
    {
        var piece = TestTemplates.Pooled(PoolType.PT_Paper.Tissue, item);
        piece.SceneObject.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.3f, 0.5f) });
        return piece;
    }

    static Wood Log(Wood item)
    {
        var log = TestTemplates.Pooled(PoolType.PT_Wood.Wood, item);
        log.SceneObject.Add(new BoxCollider { Size = new Vector3(0.8f, 0.35f, 0.35f) });
        return log;
    }
}
