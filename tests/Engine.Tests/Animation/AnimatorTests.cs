/*
 * Drives an Animator through a two-layer controller and checks its events, state changes, posing,
 * parameters and rebinding. xUnit builds a new instance for each test case, so the constructor
 * gives each one a reset runtime and a hand object with an Arm child, a Hand receiver and the
 * Animator. A test sets parameters, advances time with runtime.Step or For, then reads the current
 * state, the arm's transform, the receiver's Calls or the Log. The clips and the controller are
 * static and shared between cases, while parameters and weights are set on the animator.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the reset is done before any scene
    /// object is created.
    /// </summary>
    readonly Runtime runtime = Runtime.Reset();
    readonly SceneObject hand;
    readonly Transform arm;
    readonly Animator animator;
    readonly Hand receiver;

    sealed class Hand : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Lets a test run code in the middle of an animation event. It is invoked after the call
        /// is recorded, so "throw" stands in Calls even if the callback hides the object.
        /// </summary>
        public Action? OnThrow;

        public void ThrowAxe()
        {
            Calls.Add("throw");
            OnThrow?.Invoke();
        }

        public void SpawnAxe() => Calls.Add("spawn");
    }

    /// <summary>
    /// A one-second loop that turns the arm to 90 degrees about X by 0.5 s and back by 1 s, so 0.25
    /// s into a cycle it stands near 45.
    /// </summary>
    static readonly AnimationClip ThrowClip = new()
    {
        Name = "Throw",
        Length = 1f,
        Loop = true,
        Curves =
        [
            new TransformCurve
            {
                // Must match the name of the child object made in the constructor, as the curve
                // finds its target by it.
                Path = "Arm",
                Property = TransformProperty.LocalRotation,
                Keys = [new(0f, Vector3.Zero), new(0.5f, new Vector3(90, 0, 0)), new(1f, Vector3.Zero)],
            },
        ],
        // Listed out of order on purpose: they still come in time order.
        Events = [new AnimationEvent<Hand>(0.5f, h => h.SpawnAxe()), new AnimationEvent<Hand>(0.4f, h => h.ThrowAxe())],
    };

    /// <summary>
    /// The only key is at time 0, so the arm is held at height 2 for as long as the layer has
    /// weight.
    /// </summary>
    static readonly AnimationClip CarryClip = new()
    {
        Name = "Carry",
        Curves = [new TransformCurve { Path = "Arm", Keys = [new(0f, new Vector3(0, 2, 0))] }],
    };

    /// <summary>
    /// The defaults here are what the Rebind test expects back: FireRate 1, Throw off, the Carry
    /// layer at weight 0 and Idle as the state of layer 0.
    /// </summary>
    static readonly AnimatorController HandController = new()
    {
        Name = "Hand",
        Parameters =
        [
            AnimatorParameter.Bool("Throw"), AnimatorParameter.Float("FireRate", 1f),
            AnimatorParameter.Int("Type"), AnimatorParameter.Trigger("Wave"),
        ],
        Layers =
        [
            new AnimatorLayer
            {
                Name = "Base",
                States =
                [
                    new AnimatorState
                    {
                        Name = "Idle",
                        Transitions =
                        [
                            new AnimatorTransition { To = "Throw", Conditions = [AnimatorCondition.If("Throw")] },
                            new AnimatorTransition { To = "Wave", Conditions = [AnimatorCondition.If("Wave")] },
                        ],
                    },
                    new AnimatorState
                    {
                        Name = "Throw",
                        Clip = ThrowClip,
                        SpeedParameter = "FireRate",
                        Transitions = [new AnimatorTransition { To = "Idle", Conditions = [AnimatorCondition.IfNot("Throw")], HasExitTime = true }],
                    },
                    new AnimatorState
                    {
                        Name = "Wave",
                        Transitions = [new AnimatorTransition { To = "Idle", HasExitTime = true, ExitTime = 0.5f }],
                    },
                ],
            },
            new AnimatorLayer { Name = "Carry", DefaultWeight = 0f, States = [new AnimatorState { Name = "Carry", Clip = CarryClip }] },
        ],
    };

    public AnimatorTests()
    {
        Log.Echo = false;
        Log.Clear();
        hand = new SceneObject("hand");
        receiver = hand.Add(new Hand());
        arm = new SceneObject("Arm", hand.Transform).Transform;
        arm.LocalPosition = new Vector3(0, 1, 0);
        animator = hand.Add(new Animator { Controller = HandController });
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 6)]
    public void Events_fire_once_per_cycle_at_their_times_and_as_often_as_the_speed_says(float fireRate, int throws)
    {
        animator.SetFloat(Animator.StringToHash("FireRate"), fireRate);
        var at = new List<float>();
        receiver.OnThrow = () => at.Add(Time.Now);
        animator.SetBool("Throw", true);
        runtime.Step(Frame);
        // The first step has already moved the clock by one frame, so that frame is taken off to
        // get the moment the cycle began.
        float start = Time.Now - Frame;
        // At rate 1 the throws fall at 0.4, 1.4 and 2.4 s, with the next at 3.4. At rate 2 they
        // fall every half second from 0.2 to 2.7 s, with the next at 3.2. Both counts are
        // therefore settled well before and after the stop.
        For(2.95f);
        Assert.Equal(throws, receiver.Calls.Count(c => c == "throw"));
        Assert.Equal(Enumerable.Range(0, throws).SelectMany(_ => new[] { "throw", "spawn" }), receiver.Calls);
        // Throw k is due (0.4 + k) / fireRate after the start, for example 1.2 s for k = 2 at rate
        // 2. It is seen in the frame that passes that time, hence up to one frame late, and 0.001
        // allows for float rounding.
        for (int k = 0; k < throws; k++)
            Assert.InRange(at[k] - start - (0.4f + k) / fireRate, -0.001f, Frame + 0.001f);
    }

    [Fact]
    public void A_frame_that_passes_several_cycles_fires_each_cycle_in_time_order()
    {
        animator.SetFloat("FireRate", 32f);
        animator.SetBool("Throw", true);
        runtime.Step(0.1f);  // 3.2 cycles
        // Three whole cycles give three pairs. The fourth has only reached 0.2, short of the throw
        // at 0.4.
        Assert.Equal(new[] { "throw", "spawn", "throw", "spawn", "throw", "spawn" }, receiver.Calls);
    }

    [Fact]
    public void Clearing_the_bool_finishes_the_cycle_then_leaves_the_state()
    {
        animator.SetBool("Throw", true);
        For(0.2f);
        Assert.Equal("Throw", animator.CurrentStateName(0));
        // The condition to leave holds from here on, about 0.2 s in, but HasExitTime keeps the
        // state until the cycle ends: still Throw near 0.7 s, Idle by 1.1 s.
        animator.SetBool("Throw", false);
        For(0.5f);
        Assert.Equal("Throw", animator.CurrentStateName(0));
        Assert.Equal(new[] { "throw", "spawn" }, receiver.Calls);
        For(0.4f);
        Assert.Equal("Idle", animator.CurrentStateName(0));
        // Two more seconds would bring further events if the clip were still running.
        For(2f);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void Clips_pose_the_children_they_name_and_layers_lay_over_by_weight()
    {
        animator.SetBool("Throw", true);
        runtime.Step(Frame);
        For(0.25f);
        // About a quarter cycle in: the arm is halfway to 90 degrees.
        Assert.InRange(arm.LocalEulerAngles.X, 40f, 50f);
        // The Throw clip has a rotation curve only, so the position stays as the constructor set
        // it.
        Assert.Equal(new Vector3(0, 1, 0), arm.LocalPosition);

        Assert.Equal(0f, animator.GetLayerWeight(1));
        animator.SetLayerWeight(1, 1f);
        Assert.Equal(1f, animator.GetLayerWeight(1));
        runtime.Step(Frame);
        Assert.Equal(new Vector3(0, 2, 0), arm.LocalPosition);
        // Half weight lies midway between the base height 1 and the carried height 2. Going from 2
        // to 1.5 and then to 1 also shows that each frame blends from the base pose, not from the
        // last frame's result.
        animator.SetLayerWeight(1, 0.5f);
        runtime.Step(Frame);
        Assert.Equal(new Vector3(0, 1.5f, 0), arm.LocalPosition);
        animator.SetLayerWeight(1, 0f);
        runtime.Step(Frame);
        Assert.Equal(new Vector3(0, 1, 0), arm.LocalPosition);
    }

    [Fact]
    public void Parameters_set_by_name_hash_read_back_and_a_trigger_is_used_up_by_its_transition()
    {
        animator.SetFloat(Animator.StringToHash("FireRate"), 1.5f);
        animator.SetInteger(Animator.StringToHash("Type"), 3);
        animator.SetBool(Animator.StringToHash("Throw"), true);
        Assert.Equal(1.5f, animator.GetFloat("FireRate"));
        Assert.Equal(3, animator.GetInteger("Type"));
        Assert.True(animator.GetBool("Throw"));
        // An empty log shows that each hash was matched to a parameter of the right type, since a
        // miss logs an error.
        Assert.Empty(Log.Entries);

        // Idle lists its Throw transition ahead of Wave, so Throw is turned off to leave Wave as
        // the only way out.
        animator.SetBool("Throw", false);
        animator.SetTrigger("Wave");
        runtime.Step(Frame);
        Assert.Equal("Wave", animator.CurrentStateName(0));
        // Passes the exit time of 0.5. A trigger still set would send Idle straight back to Wave.
        For(0.6f);
        Assert.Equal("Idle", animator.CurrentStateName(0));

        animator.SetTrigger("Wave");
        animator.ResetTrigger("Wave");
        runtime.Step(Frame);
        Assert.Equal("Idle", animator.CurrentStateName(0));
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_and_layers_log_errors_and_change_nothing()
    {
        animator.SetFloat("Nothing", 1f);
        animator.SetFloat("Throw", 1f);
        Assert.Equal(0f, animator.GetFloat("Nothing"));
        Assert.False(animator.GetBool("Throw"));
        animator.SetLayerWeight(5, 1f);
        // The four are the unknown name set, the float set on a bool, the unknown name read and
        // the layer index 5 of a two-layer controller. Reading Throw as a bool is valid and adds
        // none.
        Assert.Equal(4, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_damped_set_moves_part_way_each_call_and_settles_on_the_target()
    {
        int id = Animator.StringToHash("FireRate");
        // FireRate starts at its default of 1, so a value strictly between 1.1 and 2.9 shows a
        // partial move towards 3.
        animator.SetFloat(id, 3f, 0.1f, 0.1f);
        float once = animator.GetFloat(id);
        Assert.InRange(once, 1.1f, 2.9f);
        for (int i = 0; i < 50; i++) animator.SetFloat(id, 3f, 0.1f, 0.1f);
        Assert.Equal(3f, animator.GetFloat(id), 3);
        // With a damping time of zero the target is reached in a single call.
        animator.SetFloat(id, 0f, 0f, 0.1f);
        Assert.Equal(0f, animator.GetFloat(id));
    }

    [Fact]
    public void Rebind_puts_the_pose_back_and_starts_over_from_the_defaults()
    {
        animator.SetFloat("FireRate", 2f);
        animator.SetBool("Throw", true);
        animator.SetLayerWeight(1, 1f);
        // At rate 2 this is about 0.6 of a cycle, where the arm stands near 72 degrees, so there
        // is a pose to undo.
        For(0.3f);
        Assert.NotEqual(Quaternion.Identity, arm.LocalRotation);

        animator.Rebind();
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), arm.LocalPosition);
        Assert.Equal(1f, animator.GetFloat("FireRate"));
        Assert.False(animator.GetBool("Throw"));
        Assert.Equal(0f, animator.GetLayerWeight(1));
        Assert.Equal("Idle", animator.CurrentStateName(0));
    }

    [Fact]
    public void An_event_that_hides_the_animator_ends_that_update()
    {
        // The throw at 0.4 s hides the object, so the spawn due at 0.5 s must not follow although
        // time runs on to 1 s.
        receiver.OnThrow = () => hand.SetActive(false);
        animator.SetBool("Throw", true);
        For(1f);
        Assert.Equal(new[] { "throw" }, receiver.Calls);
    }

    [Fact]
    public void An_event_without_its_receiver_logs_an_error()
    {
        // This object has the Arm child but no Hand, so the curve finds its target and only the
        // two events, at 0.4 and 0.5 s, log errors. The constructor's animator shares the
        // controller but stays in Idle, because the bool is set on this one alone.
        var other = new SceneObject("other");
        new SceneObject("Arm", other.Transform);
        var a = other.Add(new Animator { Controller = HandController });
        a.SetBool("Throw", true);
        For(0.5f);
        Assert.Equal(2, Log.Count(LogLevel.Error));
    }
}
