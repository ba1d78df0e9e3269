/*
 * Checks how a hand takes, holds, throws and gives back axes, and how gates change its throwing
 * rate. Each test builds a ThrowingRig, then calls the Thrower directly or starts its throw
 * animation and lets game time pass. The hands share one axe pool that hands out the axe given
 * back last, so the order of releases and takes matters. Two timelines set the lengths of the
 * runs: the throw cycle, and ChangeHand's steps about 0.6 s and 0.95 s after the call.
 */
using Engine;
using Korvel.Scenes;

namespace Korvel.Tests.Throwing;

public class ThrowerTests
{
    /// <summary>
    /// The box ChangeHand gives the axe it takes. It must not outlast that take: an axe taken from
    /// the pool again has the template's box.
    /// </summary>
    static readonly Vector3 MeleeCenter = new(0f, 0.75f, 0.2f);
    static readonly Vector3 MeleeSize = new(0.3f, 0.75f, 1f);

    /// <summary>
    /// Passes for an axe that sits exactly on the socket, shown and out of the pool. The collider
    /// is left out because it differs: off on an axe waiting to be thrown, on for a melee axe.
    /// </summary>
    static void AssertHeld(Thrower hand)
    {
        var axe = hand.axe!;
        Assert.Same(hand.axeSpawnPosition, axe.CachedTransform.Parent);
        Assert.Equal(Vector3.Zero, axe.CachedTransform.LocalPosition);
        Assert.Equal(Quaternion.Identity, axe.CachedTransform.LocalRotation);
        Assert.True(axe.CachedSceneObject.ActiveSelf);
        Assert.False(axe.IsReleased);
    }

    [Fact]
    public void At_its_first_frame_the_hand_holds_a_quiet_axe_in_its_socket()
    {
        var rig = new ThrowingRig();
        AssertHeld(rig.Hand);
        var axe = rig.Hand.axe!;
        Assert.False(axe.Collider.Enabled);
        Assert.False(axe.lineRenderer.ActiveSelf);
        Assert.False(axe.trailRenderer.SceneObject.ActiveSelf);

        rig.Run(2f);
        Assert.Equal(0, rig.Played(SoundConstants.Clip_Whoosh));
        Assert.Same(axe, rig.Hand.axe);
    }

    // The throw cycle is 0.5 s at rate 1, its release 0.27 s in: in 1.9 s, four releases at rate 1 and eight at rate 2.
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 8)]
    public void The_throw_animation_throws_at_the_pace_of_FireRate(float rate, int throws)
    {
        // At rate 2 a cycle lasts 0.25 s and releases 0.135 s in, so the eighth release falls at
        // 0.135 + 7 × 0.25 = 1.885 s, just inside the run. At rate 1 the fourth falls at 1.77 s.
        var rig = new ThrowingRig();
        rig.Hand.PlayAnim(AnimatorParams.FireRate, rate);
        rig.Hand.OnTapToPlay();
        rig.Run(1.9f);
        Assert.Equal(throws, rig.Played(SoundConstants.Clip_Whoosh));
        Assert.Empty(TestLog.Errors());
    }

    [Fact]
    public void Each_throw_sends_the_held_axe_along_plus_z_and_puts_a_fresh_one_in_the_socket()
    {
        var rig = new ThrowingRig();
        var first = rig.Hand.axe!;
        var socket = rig.Hand.axeSpawnPosition.Position;
        rig.Hand.OnTapToPlay();
        // Ends after the release at 0.27 s and before the next at 0.77 s, so one throw is counted;
        // the 0.19 s of flight carries the axe more than a unit ahead.
        rig.Run(0.46f);

        Assert.Equal(1, rig.Played(SoundConstants.Clip_Whoosh));
        Assert.Null(first.CachedTransform.Parent);
        Assert.True(first.Collider.Enabled);
        Assert.True(first.CachedTransform.Position.Z > socket.Z + 1f);

        rig.Run(0.1f);
        Assert.NotSame(first, rig.Hand.axe);
        AssertHeld(rig.Hand);
        Assert.False(rig.Hand.axe!.Collider.Enabled);
    }

    [Fact]
    public void StopThrowing_lets_the_cycle_under_way_end_without_its_throw_until_the_hand_is_started_again()
    {
        var rig = new ThrowingRig();
        rig.Hand.OnTapToPlay();
        rig.Run(0.46f);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Whoosh));
        rig.Run(0.14f);
        // A fifth of the way into the second cycle, before its release at 0.27 s.
        rig.Hand.StopThrowing();
        // Two seconds would hold four more releases if the cycle repeated; the count stays at 1
        // and the hand still has its axe ready.
        rig.Run(2f);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Whoosh));
        AssertHeld(rig.Hand);

        rig.Hand.OnTapToPlay();
        rig.Run(0.46f);
        Assert.Equal(2, rig.Played(SoundConstants.Clip_Whoosh));
    }

    /// <summary>
    /// The new rate is the old one plus a tenth of the amount, with a floor of 0.1. From rate 1, 5
    /// gives 1.5 and -2 gives 0.8; -10 would give 0 and -15 would give -0.5, and both end at 0.1.
    /// The animator's parameter and the fireRate field must agree.
    /// </summary>
    [Theory]
    [InlineData(GateType.FireRate, 5f, 1.5f)]
    [InlineData(GateType.FireRate, -2f, 0.8f)]
    [InlineData(GateType.FireRate, 2.5f, 1.25f)]
    [InlineData(GateType.FireRate, -9f, 0.1f)]
    [InlineData(GateType.FireRate, -10f, 0.1f)]
    [InlineData(GateType.FireRate, -15f, 0.1f)]
    [InlineData(GateType.Range, 5f, 1f)]
    [InlineData(GateType.Damage, 5f, 1f)]
    [InlineData(GateType.Paper, 5f, 1f)]
    public void Only_a_fire_rate_gate_changes_the_rate_by_a_tenth_of_its_amount(GateType type, float amount, float rate)
    {
        var rig = new ThrowingRig();
        var (range, damage) = (rig.Hand.range, rig.Hand.damage);
        rig.Hand.UpgradeThrower(type, amount);
        Assert.Equal(rate, rig.Hand.GetFloat(AnimatorParams.FireRate), 5);
        Assert.Equal(rate, rig.Hand.fireRate, 5);
        Assert.Equal((range, damage), (rig.Hand.range, rig.Hand.damage));
    }

    [Fact]
    public void A_gate_that_would_stop_the_hand_leaves_it_throwing_slowly()
    {
        var rig = new ThrowingRig();
        rig.Hand.UpgradeThrower(GateType.FireRate, -15f);
        rig.Hand.OnTapToPlay();
        // At a tenth of the clip's speed a 0.5 s cycle takes 5 s; its release comes 2.7 s in.
        rig.Run(2.6f);
        Assert.Equal(0, rig.Played(SoundConstants.Clip_Whoosh));
        rig.Run(0.2f);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Whoosh));
        // The next gate counts from the floored rate: 0.1 + 0.5 = 0.6. Had -0.5 been kept, the
        // same gate would only have brought the hand back to 0.
        rig.Hand.UpgradeThrower(GateType.FireRate, 5f);
        Assert.Equal(0.6f, rig.Hand.fireRate, 5);
    }

    [Fact]
    public void Each_hand_upgrades_from_its_own_rate_and_a_never_shown_hand_is_left_alone()
    {
        Thrower second = null!, hidden = null!;
        var rig = new ThrowingRig(r =>
        {
            second = ThrowingRig.MakeHand(r.Runner.CachedTransform, "Hand 2", new Vector3(-0.9f, 1.3f, 0.5f), active: true);
            hidden = ThrowingRig.MakeHand(r.Runner.CachedTransform, "Hand 3", new Vector3(0.9f, 1.3f, 0.5f), active: false);
        });
        // A different starting rate shows that no hand borrows another's: 2 goes to 2.5 and back
        // to 2, while the first hand goes 1, 1.5, 1, 1.5.
        second.PlayAnim(AnimatorParams.FireRate, 2f);
        float hiddenRate = hidden.fireRate;

        foreach (var hand in new[] { rig.Hand, second, hidden }) hand.UpgradeThrower(GateType.FireRate, 5f);
        foreach (var hand in new[] { rig.Hand, second, hidden }) hand.UpgradeThrower(GateType.FireRate, -5f);
        rig.Hand.UpgradeThrower(GateType.FireRate, 5f);

        Assert.Equal(1.5f, rig.Hand.fireRate, 5);
        Assert.Equal(2f, second.fireRate, 5);
        Assert.Equal(hiddenRate, hidden.fireRate);
        // The tissue stretch reaches every hand in the scene, also one that was never brought in.
        hidden.StopThrowing();
        hidden.ChangeHand();
        // One second outlasts both timed steps of ChangeHand, so a hidden hand that took an axe
        // late would be caught by the null check below.
        rig.Run(1f);
        hidden.StopCuttingTissue();
        Assert.Null(hidden.axe);
        Assert.Empty(TestLog.Errors());
    }

    [Fact]
    public void ChangeHand_gives_the_axe_back_then_turns_the_hand_and_holds_a_fresh_axe_as_a_large_hitbox()
    {
        var rig = new ThrowingRig();
        var held = rig.Hand.axe!;
        rig.Hand.ChangeHand();

        Scenario.Step("the held axe goes back at once and the hand smashes", () =>
        {
            Assert.True(held.IsReleased, "the held axe is not given back");
            Assert.False(held.CachedSceneObject.ActiveSelf, "the given-back axe still shows");
            Assert.Null(rig.Hand.axe);
            Assert.True(rig.Hand.GetBool(AnimatorParams.Smash), "no smash");
        });

        rig.Run(0.56f);
        Scenario.Step("empty-handed until 0.6 s", () => Assert.Null(rig.Hand.axe));
        rig.Run(0.06f);
        var melee = rig.Hand.axe!;
        Scenario.Step("a fresh axe in the socket as a large hitbox, the hand turned", () =>
        {
            Assert.False(melee.IsReleased, "the new axe counts as given back");
            Assert.Same(rig.Hand.axeSpawnPosition, melee.CachedTransform.Parent);
            Assert.True(melee.Collider.Enabled, "the new axe's collider is off");
            Assert.Equal(MeleeCenter, melee.Collider.Center);
            Assert.Equal(MeleeSize, melee.Collider.Size);
            var turned = EulerAngles.ToQuaternion(rig.Hand.changeRotation);
            Assert.True(Quaternion.Dot(turned, rig.Hand.CachedTransform.Rotation) > 0.9999f, "the hand is not turned");
        });

        // Whatever the hand holds 0.35 s later is set up once more.
        melee.Collider.Size = Vector3.One;
        melee.CachedTransform.LocalPosition = Vector3.One;
        // With box and position spoiled, only a second set-up can restore them; it is due at about
        // 0.95 s, between the checks at 0.92 s and 1.00 s.
        rig.Run(0.3f);
        Scenario.Step("not yet set up again at 0.3 s", () => Assert.Equal(Vector3.One, melee.Collider.Size));
        rig.Run(0.08f);
        Scenario.Step("set up again by 0.38 s", () =>
        {
            Assert.Equal(MeleeSize, melee.Collider.Size);
            Assert.Equal(Vector3.Zero, melee.CachedTransform.LocalPosition);
        });
    }

    [Fact]
    public void After_StopCuttingTissue_the_hand_turns_back_and_keeps_its_melee_axe_as_it_is()
    {
        var rig = new ThrowingRig();
        rig.Hand.ChangeHand();
        rig.Run(1.1f);
        var melee = rig.Hand.axe!;
        rig.Hand.StopCuttingTissue();
        rig.Run(0.5f);

        Assert.False(rig.Hand.GetBool(AnimatorParams.Smash));
        Assert.True(Quaternion.Dot(EulerAngles.ToQuaternion(rig.Hand.stopCuttingTissue), rig.Hand.CachedTransform.Rotation) > 0.9999f);
        Assert.Same(melee, rig.Hand.axe);
        Assert.True(melee.Collider.Enabled);
        Assert.Equal(MeleeSize, melee.Collider.Size);
    }

    [Fact]
    public void A_melee_axe_that_gave_itself_back_is_neither_shown_again_nor_thrown()
    {
        var rig = new ThrowingRig();
        rig.Hand.ChangeHand();
        rig.Run(0.62f);
        var melee = rig.Hand.axe!;
        melee.Release();  // as a hit on a gate, tree or roll does
        Assert.Null(rig.Hand.axe);

        // Carries the clock from 0.62 s to 1.02 s, past the second set-up at about 0.95 s. With
        // its axe gone the hand must skip that step, or a pooled axe would show and collide.
        rig.Run(0.4f);
        Assert.False(melee.CachedSceneObject.ActiveSelf);
        Assert.False(melee.Collider.Enabled);

        rig.Hand.ThrowAxe();
        rig.Run(0.5f);
        Assert.Equal(0, rig.Played(SoundConstants.Clip_Whoosh));
        Assert.Same(rig.Hand.axeSpawnPosition, melee.CachedTransform.Parent);
        Assert.Same(melee, rig.PeekPool());
        Assert.Empty(TestLog.Errors());
    }

    [Fact]
    public void A_melee_axe_whose_last_flight_hit_a_gate_starts_its_take_fresh_and_steps_the_gate_it_sweeps()
    {
        Gate gate = null!;
        // Each hit adds the gate's step of 2 to its amount of 1, so the thrown axe makes it 3 and
        // the melee axe 5. The gate stands 10 units ahead of the runner, close enough for a direct
        // throw to reach within 0.4 s.
        var rig = new ThrowingRig(r => gate = GateData.Gate(r.Level, new Vector3(0, 0, -40), GateType.Range, 1f, 2f, "0"));
        var axe = rig.Hand.axe!;
        var (center, size) = (axe.Collider.Center, axe.Collider.Size);
        rig.Hand.ThrowAxe();
        rig.Run(0.4f);
        Assert.True(axe.IsReleased);
        Assert.Equal(3f, gate.amount);

        // The pool hands out the axe given back last: the one that hit.
        rig.Hand.ChangeHand();
        rig.Run(0.62f);
        Assert.Same(axe, rig.Hand.axe);
        Assert.False(axe.isTriggered);
        // Moves the runner rather than the axe, which hangs from the hand: subtracting the
        // runner-to-axe offset puts the axe 1.2 above the gate's origin, and one frame of physics
        // then finds the contact.
        var reach = axe.CachedTransform.Position - rig.Runner.CachedTransform.Position;
        rig.Runner.CachedTransform.Position = gate.CachedTransform.Position + new Vector3(0, 1.2f, 0) - reach;
        rig.Frame();
        Assert.Equal(5f, gate.amount);
        Assert.True(axe.IsReleased);

        // Given back with the melee box, it is the template's axe again at its next take.
        Assert.Same(axe, rig.PeekPool());
        Assert.Equal(center, axe.Collider.Center);
        Assert.Equal(size, axe.Collider.Size);
    }

    /// <summary>
    /// Counts only active axes that are out of the pool, because one given back stays a child of
    /// the socket and would otherwise be counted too.
    /// </summary>
    static int LiveAxesIn(Transform socket)
    {
        int live = 0;
        for (int i = 0; i < socket.ChildCount; i++)
            if (socket.GetChild(i).SceneObject.GetComponent<AxeProjectile>() is { IsReleased: false } axe && axe.CachedSceneObject.ActiveSelf) live++;
        return live;
    }

    [Fact]
    public void Taking_an_axe_while_the_socket_holds_an_unthrown_one_gives_that_one_back_first()
    {
        var rig = new ThrowingRig();
        var held = rig.Hand.axe!;
        rig.Hand.SpawnAxe();
        rig.Hand.SpawnAxe();
        // The pool hands out the axe given back last, so the same one is in the socket again.
        Assert.Same(held, rig.Hand.axe);
        AssertHeld(rig.Hand);
        Assert.Equal(1, LiveAxesIn(rig.Hand.axeSpawnPosition));
        Assert.NotSame(held, rig.PeekPool());

        // A thrown axe flies on: the hand takes another beside it.
        rig.Hand.ThrowAxe();
        rig.Hand.SpawnAxe();
        Assert.NotSame(held, rig.Hand.axe);
        Assert.False(held.IsReleased);
        Assert.Null(held.CachedTransform.Parent);
    }

    [Fact]
    public void A_hand_whose_axe_went_back_forgets_it_and_never_touches_it_once_another_hand_holds_it()
    {
        Thrower other = null!;
        var rig = new ThrowingRig(r => other = ThrowingRig.MakeHand(r.Runner.CachedTransform, "Hand 2", new Vector3(-0.9f, 1.3f, 0.5f), active: true));
        var axe = rig.Hand.axe!;
        // Sets up the shared axe: the second hand throws its own, the first hand's axe goes to the
        // top of the pool, and the second hand's take then gets that very axe.
        other.ThrowAxe();
        axe.Release();  // as a hit does
        Assert.Null(rig.Hand.axe);
        other.SpawnAxe();
        Assert.Same(axe, other.axe);

        // With no axe of its own, the first hand must leave the other's alone: the one whoosh is
        // from the other hand's throw, and ChangeHand gives nothing back.
        rig.Hand.ThrowAxe();
        rig.Hand.ChangeHand();
        rig.Run(0.3f);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Whoosh));
        AssertHeld(other);
        Assert.False(axe.Collider.Enabled);
        // Its melee turn takes a fresh axe for itself.
        rig.Run(0.35f);
        Assert.NotSame(axe, rig.Hand.axe);
        AssertHeld(rig.Hand);
        AssertHeld(other);
    }
}
