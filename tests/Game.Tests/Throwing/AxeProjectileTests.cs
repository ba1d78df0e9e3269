/*
 * Follows a pooled axe from throw to return: its straight flight, its hits on gates, trees and
 * paper rolls, and its way back into the pool. Throw takes an axe from the rig's pool, places it
 * and shoots it; the Make helpers put targets in its path. Targets mostly stand 5 units ahead,
 * which an axe covers in about 0.18 s, so a run of 0.3 s is past the contact but short of the 0.5
 * s a full flight takes. IsReleased therefore tells a hit from a miss.
 */
using Engine;
using Korvel.Scenes;

namespace Korvel.Tests.Throwing;

public class AxeProjectileTests
{
    /// <summary>
    /// Units per second. The default range of 14 thus takes 0.5 s.
    /// </summary>
    const float Speed = 28f;
    static readonly Vector3 Start = new(0f, 1f, -20f);

    /// <summary>
    /// The position has to be set before Shoot, since the flight is measured from where the axe
    /// stands. The 3 is the damage.
    /// </summary>
    static AxeProjectile Throw(ThrowingRig rig, float range = 14f, Vector3? from = null)
    {
        var axe = (AxeProjectile)rig.Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector)!;
        axe.CachedTransform.Position = from ?? Start;
        axe.Shoot(range, 3f);
        return axe;
    }

    static Gate MakeGate(Transform level, float z) => GateData.Gate(level, new Vector3(0, 0, z), GateType.Range, 1f, 2f, "0");

    /// <summary>
    /// The count is the number of slices already cut, so a tree with count equal to slices has none
    /// left. The trigger box is centred at height 1, the height at which the axes fly.
    /// </summary>
    static DeadTree MakeTree(Transform level, float z, int slices, int count)
    {
        var tree = new SceneObject("Tree", level);
        tree.Transform.Position = new Vector3(0, 0, z);
        var box = tree.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1, 0), Size = new Vector3(1, 2, 1) });
        var parts = new Transform[slices];
        for (int i = 0; i < slices; i++) parts[i] = new SceneObject("Slice", tree.Transform).Transform;
        var effect = new SceneObject("Giblets", tree.Transform).Add(new ParticleSystem());
        return tree.Add(new DeadTree { _Slices = parts, gibletEffect = effect, _collider = box, count = count });
    }

    /// <summary>
    /// With a height of twice its radius the capsule is a ball reaching 1 unit each way, centred at
    /// the axe's flight height.
    /// </summary>
    static PaperRoll MakeRoll(Transform level, float z, bool spent)
    {
        var roll = new SceneObject("Roll", level);
        roll.Transform.Position = new Vector3(0, 0, z);
        new SceneObject("Visual", roll.Transform);
        var capsule = roll.Add(new CapsuleCollider { IsTrigger = true, Center = new Vector3(0, 1, 0), Radius = 1f, Height = 2f });
        return roll.Add(new PaperRoll { collider = capsule, layout = level, isCuted = spent });
    }

    [Fact]
    public void An_axe_that_meets_nothing_flies_its_range_along_plus_z_spinning_then_goes_back_upright()
    {
        var rig = new ThrowingRig();
        var axe = Throw(rig);
        Assert.Null(axe.CachedTransform.Parent);
        Assert.Equal(3f, axe.damage);
        Assert.True(axe.lineRenderer.ActiveSelf);
        Assert.True(axe.trailRenderer.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Whoosh));

        // The checks fall at 0.24 s, mid-flight and spinning, and at about 0.52 s, just after the
        // 0.5 s flight. The axe then rests at z -20 + 14 = -6.
        rig.Run(0.24f);
        Assert.False(axe.IsReleased);
        Assert.NotEqual(Quaternion.Identity, axe.CachedTransform.GetChild(0).LocalRotation);
        rig.Run(0.28f);

        Assert.True(axe.IsReleased);
        Assert.Equal(Start.Z + 14f, axe.CachedTransform.Position.Z, 4);
        Assert.Equal(Start.X, axe.CachedTransform.Position.X);
        Assert.Equal(Start.Y, axe.CachedTransform.Position.Y);
        Assert.Equal(Quaternion.Identity, axe.CachedTransform.GetChild(0).LocalRotation);
        Assert.False(axe.CachedSceneObject.ActiveSelf);
        Assert.False(axe.lineRenderer.ActiveSelf);
        Assert.False(axe.trailRenderer.SceneObject.ActiveSelf);
        // The collider must be off while the axe lies in the pool, or it could still hit things.
        Assert.False(axe.Collider.Enabled);
        Assert.Same(axe, rig.PeekPool());
    }

    [Fact]
    public void A_flight_lasts_range_over_speed()
    {
        // The range equals the speed, so the flight takes 1 s: the axe is still out at 0.96 s and
        // back at about 1.02 s.
        var rig = new ThrowingRig();
        var axe = Throw(rig, range: Speed);
        rig.Run(0.96f);
        Assert.False(axe.IsReleased);
        rig.Run(0.06f);
        Assert.True(axe.IsReleased);
    }

    /// <summary>
    /// The gate starts at 1 and steps by 2, so one hit gives 3; a second hit from the same axe
    /// would give 5.
    /// </summary>
    [Fact]
    public void A_gate_takes_one_step_per_axe_and_the_axe_is_back_at_once()
    {
        Gate gate = null!;
        var rig = new ThrowingRig(r => gate = MakeGate(r.Level, -15f));
        var axe = Throw(rig);
        // Read after the throw, so that only pulses from the hit are counted.
        int pulses = rig.Pulses;
        rig.Run(0.3f);

        Assert.Equal(3f, gate.amount);
        Assert.True(axe.IsReleased);
        Assert.True(axe.isTriggered);
        Assert.Equal(Quaternion.Identity, axe.CachedTransform.GetChild(0).LocalRotation);
        // Without the hit the axe would be near z -11.6 by now. Staying within a unit of the gate
        // shows that the flight was stopped on contact.
        Assert.InRange(axe.CachedTransform.Position.Z, -16f, -14f);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Pop));
        Assert.Equal(pulses + 1, rig.Pulses);
        Assert.True(axe.impactEffect.IsPlaying);
        Assert.Equal(axe.CachedTransform.Position, axe.impactEffect.Transform.Position);
        // The effect has no parent, so it can play on where the hit happened while the axe itself
        // is switched off.
        Assert.Null(axe.impactEffect.Transform.Parent);
    }

    [Fact]
    public void A_tree_loses_one_slice_per_axe_and_a_cut_tree_lets_the_axe_fly_on()
    {
        DeadTree tree = null!, cut = null!;
        var rig = new ThrowingRig(r =>
        {
            tree = MakeTree(r.Level, -15f, slices: 3, count: 0);
            cut = MakeTree(r.Level, -30f, slices: 2, count: 2);
        });
        var axe = Throw(rig);
        rig.Run(0.3f);
        Assert.Equal(1, tree.count);
        Assert.True(axe.IsReleased);

        cut.CutResource(true);  // the slices are all gone: this only marks it cut
        Assert.True(cut.IsCutted());
        // The axe starts 5 units before the cut tree and after 0.3 s is near z -26.6, beyond it.
        // Its range would end at -21, so it must still be in flight.
        var passing = Throw(rig, from: new Vector3(0, 1, -35));
        rig.Run(0.3f);
        Assert.False(passing.IsReleased);
        Assert.Equal(2, cut.count);
    }

    [Fact]
    public void A_roll_takes_a_cut_per_axe_and_a_spent_roll_lets_the_axe_fly_on()
    {
        PaperRoll roll = null!, spent = null!;
        var rig = new ThrowingRig(r =>
        {
            roll = MakeRoll(r.Level, -15f, spent: false);
            spent = MakeRoll(r.Level, -30f, spent: true);
        });
        var axe = Throw(rig);
        rig.Run(0.3f);
        Assert.True(roll.isCuted);  // it had no cut left: the hit spends it
        Assert.True(axe.IsReleased);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_AxeRoll));

        // The same geometry as for the cut tree: the axe has crossed the spent roll and is still
        // flying, and the roll sound has not played again.
        var passing = Throw(rig, from: new Vector3(0, 1, -35));
        rig.Run(0.3f);
        Assert.False(passing.IsReleased);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_AxeRoll));
    }

    /// <summary>
    /// The tree shares the gate's object and its box collider, so a single contact reaches both
    /// components. Both must react before the axe is given back.
    /// </summary>
    [Fact]
    public void Something_that_is_both_a_gate_and_a_tree_takes_both_hits_and_the_axe_goes_back_once()
    {
        Gate gate = null!;
        DeadTree tree = null!;
        var rig = new ThrowingRig(r =>
        {
            gate = MakeGate(r.Level, -15f);
            var parts = new[] { new SceneObject("Slice", gate.Transform).Transform, new SceneObject("Slice", gate.Transform).Transform };
            var effect = new SceneObject("Giblets", gate.Transform).Add(new ParticleSystem());
            tree = gate.SceneObject.Add(new DeadTree { _Slices = parts, gibletEffect = effect, _collider = gate.GetComponent<BoxCollider>()! });
        });
        var axe = Throw(rig);
        rig.Run(0.3f);

        Assert.Equal(3f, gate.amount);
        Assert.Equal(1, tree.count);
        Assert.True(axe.IsReleased);
        Assert.Empty(TestLog.Errors());
        // An axe put into the pool twice would be handed out twice. Two different instances show
        // that it went back once.
        var a = rig.Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector);
        var b = rig.Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Obstacles_and_other_colliders_leave_a_flying_axe_alone()
    {
        var rig = new ThrowingRig(r => GateData.Obstacle(r.Level, new Vector3(0, 0, -15), 3f));
        var probe = rig.PlayerProbe(tag: "Untagged");
        probe.Position = new Vector3(0, 0, -12);
        var axe = Throw(rig);
        // After 0.4 s the axe is near z -8.8, past the obstacle at -15 and the untagged probe at
        // -12, with its range ending at -6.
        rig.Run(0.4f);
        Assert.False(axe.IsReleased);
        Assert.False(axe.isTriggered);
    }

    [Fact]
    public void A_hitbox_that_has_handled_a_hit_handles_no_more_until_it_is_thrown_again()
    {
        Gate gate = null!;
        var rig = new ThrowingRig(r => gate = MakeGate(r.Level, -15f));
        var axe = (AxeProjectile)rig.Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector)!;
        // The axe is not thrown here: the flag and the collider are set by hand, to leave it lying
        // in the gate as if it had already hit something.
        axe.isTriggered = true;
        axe.Collider.Enabled = true;
        axe.CachedTransform.Position = new Vector3(0, 1, -15);
        rig.Frame(2);
        Assert.Equal(1f, gate.amount);
        Assert.False(axe.IsReleased);

        // Clearing the flag makes the axe able to hit again. It spends one frame outside the gate
        // so that coming back is a new contact, which takes the amount from 1 to 3.
        axe.isTriggered = false;
        axe.CachedTransform.Position = new Vector3(0, 1, -30);
        rig.Frame();
        axe.CachedTransform.Position = new Vector3(0, 1, -15);
        rig.Frame();
        Assert.Equal(3f, gate.amount);
        Assert.True(axe.IsReleased);
        Assert.False(axe.CachedSceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_give_back_in_one_take_is_ignored()
    {
        var rig = new ThrowingRig();
        var axe = Throw(rig);
        axe.Release();
        axe.Release();
        // Runs past the 0.5 s the flight would have taken, so that a flight still going after the
        // release would also try to give the axe back.
        rig.Run(1f);
        Assert.Empty(TestLog.Errors());
        var a = rig.Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector);
        var b = rig.Pools.GetFromPool(PoolType.PT_Projectile.AxeProjector);
        Assert.Same(axe, a);
        Assert.NotSame(a, b);
    }
}
