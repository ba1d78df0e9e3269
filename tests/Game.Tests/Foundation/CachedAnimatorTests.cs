/*
 * Tests CachedAnimator through Probe, a small subclass that notes which animator it held once
 * created. The tests build small trees of scene objects whose animators all use one static
 * controller, then compare what the probe found, wrote or read with the animator itself. The
 * constructor gives each test a reset runtime and an emptied log, which the closing checks for an
 * empty log depend on. The order of building matters, because the probe's search sees only what is
 * in place and active when it is created.
 */
using Engine;

namespace Korvel.Tests.Foundation;

public class CachedAnimatorTests
{
    /// <summary>
    /// The tests lean on these defaults: FireRate starts at 1, the Carry layer at weight 0, and
    /// Idle is left only through the Go trigger.
    /// </summary>
    static readonly AnimatorController Controller = new()
    {
        Parameters =
        [
            AnimatorParameter.Float("FireRate", 1f),
            AnimatorParameter.Bool("Throw"),
            AnimatorParameter.Int("Count"),
            AnimatorParameter.Trigger("Go"),
        ],
        Layers =
        [
            new AnimatorLayer
            {
                Name = "Base",
                States =
                [
                    new AnimatorState { Name = "Idle", Transitions = [new AnimatorTransition { To = "Gone", Conditions = [AnimatorCondition.If("Go")] }] },
                    new AnimatorState { Name = "Gone" },
                ],
            },
            new AnimatorLayer { Name = "Carry", DefaultWeight = 0f, States = [new AnimatorState { Name = "Carry" }] },
        ],
    };

    /// <summary>
    /// The strings must match the parameter names in Controller, or the ids would point at nothing
    /// there.
    /// </summary>
    static readonly int Count = Animator.StringToHash("Count");
    static readonly int Go = Animator.StringToHash("Go");

    readonly Runtime runtime;

    public CachedAnimatorTests()
    {
        runtime = Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
    }

    static Animator AnimatorOn(SceneObject o) => o.Add(new Animator { Controller = Controller });

    [Fact]
    public void Finds_its_own_animator_before_a_childs()
    {
        Probe? probe = null;
        Animator? own = null;
        runtime.BuildScene(() =>
        {
            var root = new SceneObject("root");
            // The child's animator is added first, so a search that took the earliest one added
            // would fail.
            AnimatorOn(new SceneObject("child", root.Transform));
            own = AnimatorOn(root);
            probe = root.AddComponent<Probe>();
        });
        Assert.Same(own, probe!.SeenAtCreation);
    }

    [Fact]
    public void Takes_the_first_active_child_depth_first_and_never_an_inactive_one()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var hidden = new SceneObject("hidden", root.Transform);
        AnimatorOn(hidden);
        hidden.SetActive(false);
        // A depth-first search reaches deep, under first, before second; a breadth-first one would
        // return second. The hidden child comes ahead of both and must be skipped.
        var first = new SceneObject("first", root.Transform);
        var deep = AnimatorOn(new SceneObject("deep", first.Transform));
        AnimatorOn(new SceneObject("second", root.Transform));
        var probe = root.AddComponent<Probe>();
        root.Show();
        Assert.Same(deep, probe.SeenAtCreation);
    }

    [Fact]
    public void An_animator_shown_after_creation_is_never_seen()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        child.SetActive(false);
        AnimatorOn(child);
        var probe = root.AddComponent<Probe>();
        // The search is not repeated: Current reads the live value and is still null after the
        // child shows.
        child.Show();
        Assert.Null(probe.SeenAtCreation);
        Assert.Null(probe.Current);
    }

    [Fact]
    public void The_operations_pass_straight_to_the_animator()
    {
        var root = new SceneObject("root");
        var animator = AnimatorOn(root);
        var probe = root.AddComponent<Probe>();

        Assert.Equal(1f, probe.GetFloat(AnimatorParams.FireRate));
        probe.PlayAnim(AnimatorParams.FireRate, 3f);
        Assert.Equal(3f, animator.GetFloat(AnimatorParams.FireRate));
        probe.PlayAnim(AnimatorParams.FireRate, 5f, 0.1f, 0.1f);
        // Damping covers 1 - e^(-step/damp time) of the way: with 0.1 over 0.1 that is about 0.632
        // of the 2 from 3 to 5, so about 4.264.
        Assert.Equal(3f + 2f * (1f - MathF.Exp(-1f)), probe.GetFloat(AnimatorParams.FireRate), 5);
        probe.PlayAnim(AnimatorParams.Throw, true);
        Assert.True(probe.GetBool(AnimatorParams.Throw));
        probe.PlayAnim(Count, 4);
        Assert.Equal(4, probe.GetInteger(Count));
        probe.SetAnimLayerWeight(AnimatorLayerIndex.Carry, 1f);
        Assert.Equal(1f, animator.GetLayerWeight(AnimatorLayerIndex.Carry));

        // A trigger reset before the step must not fire; set again and left alone, it moves Idle
        // to Gone.
        probe.PlayAnim(Go);
        probe.ResetTrigger(Go);
        runtime.Step(0.02f);
        Assert.Equal("Idle", animator.CurrentStateName(0));
        probe.PlayAnim(Go);
        runtime.Step(0.02f);
        Assert.Equal("Gone", animator.CurrentStateName(0));

        // Undoes the state, the damped FireRate and the Carry weight of 1 set above.
        probe.Rebind();
        Assert.Equal("Idle", animator.CurrentStateName(0));
        Assert.Equal(1f, probe.GetFloat(AnimatorParams.FireRate));
        Assert.Equal(0f, animator.GetLayerWeight(AnimatorLayerIndex.Carry));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Without_an_animator_every_operation_does_nothing_and_reads_zero()
    {
        var probe = new SceneObject("bare").AddComponent<Probe>();
        probe.PlayAnim(AnimatorParams.FireRate, 2f);
        probe.PlayAnim(AnimatorParams.FireRate, 2f, 0.1f, 0.02f);
        probe.PlayAnim(AnimatorParams.Throw, true);
        probe.PlayAnim(Count, 1);
        probe.PlayAnim(Go);
        probe.ResetTrigger(Go);
        probe.Rebind();
        probe.SetAnimLayerWeight(AnimatorLayerIndex.Carry, 1f);
        // The reads give defaults although 2, true and 1 were written just before.
        Assert.Equal(0f, probe.GetFloat(AnimatorParams.FireRate));
        Assert.False(probe.GetBool(AnimatorParams.Throw));
        Assert.Equal(0, probe.GetInteger(Count));
        Assert.Empty(Log.Entries);
    }

    sealed class Probe : CachedAnimator
    {
        public Animator? SeenAtCreation;

        public Animator? Current => Anim;

        protected override void OnCreated()
        {
            // Runs first, since the lines below read what creation has set up.
            base.OnCreated();
            Assert.Same(Transform, CachedTransform);
            SeenAtCreation = Anim;
        }
    }
}
