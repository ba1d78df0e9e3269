/*
 * Covers a gate that counts down cut trees, lights up when the count reaches zero and can be
 * passed only while active. Make builds the gate inside a ThrowingRig, cuts are reported by
 * calling OnCutTree directly, and passes are made by moving the runner or a player probe into it.
 * AssertLook compares the colours of the renderers and images with the inactive or active colour.
 */
using Engine;
using Korvel.Scenes;

namespace Korvel.Tests.Throwing;

public class AddHandGateTests
{
    static (ThrowingRig Rig, AddHandGate Gate) Make(int cutTreeCount)
    {
        AddHandGate gate = null!;
        var rig = new ThrowingRig(r =>
        {
            gate = GateData.AddHandGate(r.Level, new Vector3(0, 0, 10), cutTreeCount);
            // Starts the hand image fully grey, so the zero that AssertLook expects shows that the
            // gate cleared it by itself.
            gate.handImage.Material.GrayscaleAmount = 1f;
        });
        return (rig, gate);
    }

    static void AssertLook(AddHandGate gate, Color color)
    {
        Assert.Equal(0f, gate.handImage.Material.GrayscaleAmount);
        foreach (var renderer in gate.renderers) Assert.Equal(color, renderer.DrawnMaterial.BaseColor);
        foreach (var image in gate.images) Assert.Equal(color, image.Color);
    }

    /// <summary>
    /// The count goes 3, 2, 1, 0 and the gate lights on the step to 0. Two more cuts take it to -2.
    /// </summary>
    [Fact]
    public void The_last_counted_tree_lights_the_gate_and_later_cuts_change_nothing()
    {
        var (rig, gate) = Make(3);
        AssertLook(gate, gate.inActiveColor);
        gate.OnCutTree();
        gate.OnCutTree();
        Assert.False(gate.isActive);
        AssertLook(gate, gate.inActiveColor);

        gate.OnCutTree();
        Assert.True(gate.isActive);
        AssertLook(gate, gate.activeColor);
        Assert.True(gate.confetti.IsPlaying);
        rig.Run(0.1f);
        Assert.NotEqual(Vector3.One, gate.CachedTransform.LocalScale);
        rig.Run(0.2f);
        Assert.Equal(Vector3.One, gate.CachedTransform.LocalScale);

        // Stopped by hand, so that a replay on a later cut would show up in the last assertion.
        gate.confetti.Stop();
        gate.OnCutTree();
        gate.OnCutTree();
        Assert.Equal(-2, gate.cutTreeCount);
        Assert.False(gate.confetti.IsPlaying);
    }

    /// <summary>
    /// The gate lights only when a cut lands exactly on zero. From 0 the first cut already gives
    /// -1, and the count moves further away from there.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_gate_starting_at_or_below_zero_never_lights_up_through_cuts(int count)
    {
        var (_, gate) = Make(count);
        for (int i = 0; i < 3; i++) gate.OnCutTree();
        Assert.False(gate.isActive);
        Assert.Equal(count - 3, gate.cutTreeCount);
    }

    [Fact]
    public void Only_the_lit_gate_can_be_passed_and_only_once()
    {
        var (rig, gate) = Make(1);
        int calls = 0;
        gate.TriggerCallback = new WiredEvent();
        gate.TriggerCallback.AddListener(() => calls++);
        rig.Enter(gate.CachedTransform);
        Assert.Equal(0, rig.Played(SoundConstants.Clip_Achievement));
        Assert.Equal(0f, gate.CachedTransform.Position.Y);

        // Takes the runner well away from the gate and runs a frame, so that the next Enter is a
        // new arrival and not a continued overlap.
        rig.Runner.CachedTransform.Position = new Vector3(0, 0, -50);
        rig.Frame();
        gate.OnCutTree();
        rig.Enter(gate.CachedTransform);
        // A second player collider arrives after the pass: the callback and the sound must stay at
        // one. The passed gate then sinks to a height of -10 within 0.3 s.
        rig.Enter(gate.CachedTransform, rig.PlayerProbe());
        Assert.Equal(1, calls);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Achievement));
        Assert.True(gate.effect.IsPlaying);
        AssertLook(gate, gate.activeColor);
        rig.Run(0.3f);
        Assert.Equal(-10f, gate.CachedTransform.Position.Y, 4);
    }

    /// <summary>
    /// Passing looks at isActive, not at the count, which is still 5 here. Setting the field
    /// repaints nothing; the pass itself applies the active colour.
    /// </summary>
    [Fact]
    public void A_gate_set_active_by_the_level_designer_is_passable_while_still_painted_inactive()
    {
        var (rig, gate) = Make(5);
        gate.isActive = true;
        AssertLook(gate, gate.inActiveColor);
        rig.Enter(gate.CachedTransform);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Achievement));
        AssertLook(gate, gate.activeColor);
    }
}
