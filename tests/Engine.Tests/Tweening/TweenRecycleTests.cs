using System.Reflection;
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>
/// Cores are pooled, so whatever a used core keeps would leak into the next tween made from it. The fields are read
/// by reflection, so one added to the core later is held to the rule without a word here.
/// </summary>
public class TweenRecycleTests : TweenTestKit
{
    // Kept on purpose: the version keeps old handles inert; the timeline stays for reuse, emptied.
    static readonly string[] Kept = ["Version", "Setup.Entries"];

    [Fact]
    public void A_recycled_core_is_a_fresh_core_but_for_its_version_and_its_timeline()
    {
        runtime.Step(Frame);  // so that the tweens' creation frame is not a fresh core's 0
        var cores = TweensUsingEveryField();
        Run(0.25f);
        var fresh = Fields(new TweenCore());
        var inUse = cores.Select(Fields).ToArray();
        foreach (var (name, value) in fresh)
            if (!Kept.Contains(name))
                Assert.True(inUse.Any(f => !Equals(f[name], value)), $"No tween here sets {name}: add one that does");

        Run(2f);

        foreach (var core in cores)
        {
            var recycled = Fields(core);
            foreach (var (name, value) in fresh)
                if (!Kept.Contains(name))
                    Assert.True(Equals(recycled[name], value), $"{name} is {recycled[name]} once recycled, {value} when fresh");
            Assert.Empty(core.Setup.Entries!);
        }
    }

    [Fact]
    public void A_shake_takes_the_points_an_ended_shake_gave_back_whichever_core_it_gets()
    {
        var t = NewTransform();
        var first = t.ShakeLocalPosition(0.5f, Vector3.One, 10, 45f);
        Run(0.25f);
        var points = Core(first)!.Setup.Waypoints;
        Run(0.5f);
        // A move takes the ended shake's core, so the next shake gets another.
        var move = t.MoveXTo(1f, 2f);
        var second = t.ShakeLocalPosition(0.5f, Vector3.One, 10, 45f);
        Run(0.25f);
        Assert.NotSame(Core(move), Core(second));
        Assert.NotNull(points);
        Assert.Same(points, Core(second)!.Setup.Waypoints);
    }

    static TweenCore? Core(ITweenHandle handle) => handle.Live;

    /// <summary>Between them, these set every field of the core away from its fresh value by a quarter second in.</summary>
    List<TweenCore> TweensUsingEveryField()
    {
        var t = NewTransform();
        var box = new Box();
        var cores = new List<TweenCore>();
        T Use<T>(T handle) where T : struct, ITweenHandle
        {
            cores.Add(handle.Live!);
            return handle;
        }

        var jump = Use(t.JumpTo(Vector3.One, 2f, 2, 0.1f).SetLoops(2, LoopType.Yoyo));  // completed in its sequence
        var slide = Use(t.MoveXTo(3f, 0.4f).From(1f).SetRelative());
        Use(Tween.Sequence().Append(jump).Join(slide).AppendCallback(Note("call")).SetId(7)
            .OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill")));
        Use(t.MoveTo(Vector3.One, 0.5f).SetDelay(0.05f).OnUpdate(Note("update")));
        Use(t.LocalRotateTo(new Vector3(0f, 400f, 0f), 0.5f, RotateMode.Beyond360).SetId("spin"));
        Use(t.PunchScale(Vector3.One, 0.5f, 3, 0.5f));
        Use(t.ShakeLocalPosition(0.5f, Vector3.One, 10, 45f, snapping: true, fadeOut: true, fullyRandom: true));
        Use(Tween.To(box, static o => ((Box)o).Value, static (o, v) => ((Box)o).Value = v, 1f, 2f).SetSpeedBased());
        Use(Tween.DelayedCall(0.5f, Note("call"), unscaledTime: true));
        return cores;
    }

    /// <summary>Every field of a core, those of its setup as "Setup.Name".</summary>
    static Dictionary<string, object?> Fields(TweenCore core)
    {
        var fields = new Dictionary<string, object?>();
        foreach (var f in InstanceFields(typeof(TweenCore)))
        {
            if (f.FieldType != typeof(TweenSetup))
            {
                fields[f.Name] = f.GetValue(core);
                continue;
            }
            object setup = core.Setup;
            foreach (var s in InstanceFields(typeof(TweenSetup))) fields["Setup." + s.Name] = s.GetValue(setup);
        }
        return fields;
    }

    static FieldInfo[] InstanceFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    sealed class Box
    {
        public float Value;
    }
}
