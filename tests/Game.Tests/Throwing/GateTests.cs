/*
 * Covers the gates that change the paper stack or the hand's fire rate when the player passes, and
 * whose amount grows with each axe hit. Make builds a gate at z 10 inside a ThrowingRig; tests
 * then call OnHitProjectile for hits and rig.Enter for passes. Results are read from the labels,
 * colours, sounds, sheets and fire rate. Tests that compare signed or fractional labels fix the
 * culture before the gate is built.
 */
using Engine;
using Korvel.Scenes;
using Korvel.Tests.Foundation;

namespace Korvel.Tests.Throwing;

public class GateTests
{
    static Gate Build(ThrowingRig rig, GateType type, float amount, float adder = 1f, string pattern = "0") =>
        GateData.Gate(rig.Level, new Vector3(0, 0, 10), type, amount, adder, pattern);

    static (ThrowingRig Rig, Gate Gate) Make(GateType type, float amount, float adder = 1f, string pattern = "0")
    {
        Gate gate = null!;
        var rig = new ThrowingRig(r => gate = Build(r, type, amount, adder, pattern));
        return (rig, gate);
    }

    static void AssertColor(Gate gate, Color color)
    {
        foreach (var renderer in gate.renderers) Assert.Equal(color, renderer.DrawnMaterial.BaseColor);
        foreach (var image in gate.images) Assert.Equal(color, image.Color);
    }

    /// <summary>
    /// Three hits of 1 bring -3 to 0. The colour treats zero as positive, while the pass treats
    /// only amounts above zero as positive, so a gate at 0 looks positive but plays the negative
    /// sound. The two sheets stay.
    /// </summary>
    [Fact]
    public void A_negative_gate_shows_its_texts_and_colour_and_turns_positive_at_zero_while_still_sounding_negative()
    {
        // The labels follow the current culture, whose minus sign may not be the hyphen.
        using var culture = new CultureScope("en-US");
        var (rig, gate) = Make(GateType.Paper, -3f);
        Assert.Equal("Paper", gate.gateTypeText.Text);
        Assert.Equal("1", gate.amountAdderText.Text);
        Assert.Equal("-3", gate.amountText.Text);
        AssertColor(gate, gate.negativeColor);
        // The gate is painted on a material of its own, so the shared one, which other objects may
        // use, keeps its colour.
        Assert.NotSame(gate.renderers[0].SharedMaterial, gate.renderers[0].DrawnMaterial);

        for (int i = 0; i < 3; i++) gate.OnHitProjectile();
        Assert.Equal(0f, gate.amount);
        Assert.Equal("0", gate.amountText.Text);
        AssertColor(gate, gate.PositiveColor);

        rig.AddSheets(2);
        rig.Enter(gate.CachedTransform);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_NegativeGate));
        Assert.Equal(0, rig.Played(SoundConstants.Clip_Achievement));
        Assert.Equal(2, rig.Stack.Papers.Count);
    }

    /// <summary>
    /// The fraction is cut off toward zero: 2.7 adds 2, -2.7 takes 2 and 0.9 does nothing. Taking 2
    /// from a single sheet stops at 0. A negative amount has lost its sign after the pass, so -2.7
    /// reads 2.7. The sound follows the sign from before the pass, even when no sheet moves.
    /// </summary>
    [Theory]
    [InlineData(0, 2.7f, 2, 2.7f)]
    [InlineData(5, -2.7f, 3, 2.7f)]
    [InlineData(1, -2.7f, 0, 2.7f)]
    [InlineData(4, 0.9f, 4, 0.9f)]
    [InlineData(4, -0.9f, 4, 0.9f)]
    public void A_paper_gate_adds_or_removes_the_whole_part_of_its_amount(int sheets, float amount, int after, float amountAfter)
    {
        var (rig, gate) = Make(GateType.Paper, amount);
        rig.AddSheets(sheets);
        rig.Enter(gate.CachedTransform);
        Assert.Equal(after, rig.Stack.Papers.Count);
        Assert.Equal(amountAfter, gate.amount);
        Assert.Equal(amount > 0f ? 1 : 0, rig.Played(SoundConstants.Clip_Achievement));
        Assert.Equal(amount > 0f ? 0 : 1, rig.Played(SoundConstants.Clip_NegativeGate));
    }

    [Theory]
    [InlineData(GateType.Range)]
    [InlineData(GateType.Damage)]
    public void A_range_or_damage_gate_plays_its_pass_and_changes_nothing_else(GateType type)
    {
        var (rig, gate) = Make(type, 2f);
        int calls = 0;
        gate.TriggerCallback = new WiredEvent();
        gate.TriggerCallback.AddListener(() => calls++);
        int pulses = rig.Pulses;
        // The probe enters while the runner stands elsewhere, which shows that the effect is
        // placed at the runner, 1 unit up, and not at the gate or at the collider that came in.
        rig.Runner.CachedTransform.Position = new Vector3(0.7f, 0, -50);
        rig.Enter(gate.CachedTransform, rig.PlayerProbe());

        Assert.Equal(1, rig.Played(SoundConstants.Clip_Achievement));
        Assert.Equal(pulses + 1, rig.Pulses);
        Assert.Equal(1, calls);
        Assert.True(gate.effect.IsPlaying);
        Assert.Equal(new Vector3(0.7f, 1f, -50f), gate.effect.Transform.Position);
        Assert.Equal(1f, rig.Hand.fireRate);
        Assert.Equal(2f, gate.amount);

        // The camera's offset may differ from frame to frame, so one frame off zero is enough to
        // count as a shake. It must be back at exactly zero afterwards.
        bool shook = false;
        for (int i = 0; i < 10; i++)
        {
            rig.Frame();
            shook |= rig.Camera.LocalPosition != Vector3.Zero;
        }
        Assert.True(shook);
        Assert.Equal(-10f, gate.CachedTransform.Position.Y, 4);
        rig.Run(0.2f);
        Assert.Equal(Vector3.Zero, rig.Camera.LocalPosition);
    }

    /// <summary>
    /// The hand's rate starts at 1 and each point of the gate is worth a tenth, so -2 gives 0.8.
    /// </summary>
    [Fact]
    public void A_fire_rate_gate_of_minus_two_lowers_the_hand_s_rate_by_a_fifth()
    {
        var (rig, gate) = Make(GateType.FireRate, -2f);
        rig.Enter(gate.CachedTransform);
        Assert.Equal(0.8f, rig.Hand.fireRate, 5);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_NegativeGate));
    }

    [Fact]
    public void The_pass_happens_once_whatever_enters_and_a_passed_gate_still_counts_hits()
    {
        var (rig, gate) = Make(GateType.Paper, 2f);
        // A collider without the player's tag neither adds sheets nor uses up the pass; the runner
        // can still make it next.
        var outsider = rig.PlayerProbe(tag: "Untagged");
        rig.Enter(gate.CachedTransform, outsider);
        Assert.Empty(rig.Stack.Papers);

        rig.Enter(gate.CachedTransform);
        rig.Enter(gate.CachedTransform, rig.PlayerProbe());
        // Leaves the gate and comes back, to show that a new arrival does not open a passed gate
        // again. The stack stays at 2 sheets.
        rig.Runner.CachedTransform.Position = new Vector3(0, 0, -50);
        rig.Frame();
        rig.Enter(gate.CachedTransform);
        Assert.Equal(2, rig.Stack.Papers.Count);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_Achievement));

        // A hit still raises the amount from 2 to 3 on the label, but no sheets follow from it.
        gate.OnHitProjectile();
        Assert.Equal("3", gate.amountText.Text);
        rig.Frame();
        Assert.Equal(2, rig.Stack.Papers.Count);
    }

    /// <summary>
    /// The second hit comes 0.1 s into the first jolt. Were the scale not put back to one first,
    /// the new jolt would take the enlarged size as its resting size and end there.
    /// </summary>
    [Fact]
    public void A_hit_during_a_jolt_restarts_it_from_full_size_and_the_gate_never_stays_enlarged()
    {
        var (rig, gate) = Make(GateType.Range, 1f);
        gate.OnHitProjectile();
        rig.Run(0.1f);
        Assert.NotEqual(Vector3.One, gate.CachedTransform.LocalScale);
        gate.OnHitProjectile();
        Assert.Equal(Vector3.One, gate.CachedTransform.LocalScale);
        rig.Run(0.1f);
        Assert.NotEqual(Vector3.One, gate.CachedTransform.LocalScale);
        rig.Run(0.2f);
        Assert.Equal(Vector3.One, gate.CachedTransform.LocalScale);
    }

    /// <summary>
    /// The pattern shapes the amount only: with "0", -2.4 becomes -2, while the step keeps its
    /// fraction as -1.5. The culture decides the decimal separator of both labels.
    /// </summary>
    [Theory]
    [InlineData("en-US", "0.0", 2.5f, 0.5f, "2.5", "0.5")]
    [InlineData("de-DE", "0.0", 2.5f, 0.5f, "2,5", "0,5")]
    [InlineData("en-US", "0", -2.4f, -1.5f, "-2", "-1.5")]
    public void The_labels_use_the_current_culture_and_the_gate_s_pattern(string culture, string pattern, float amount, float adder,
        string amountText, string adderText)
    {
        // Must come before Make, because the labels are written while the gate is being set up.
        using var scope = new CultureScope(culture);
        var (_, gate) = Make(GateType.FireRate, amount, adder, pattern);
        Assert.Equal("FireRate", gate.gateTypeText.Text);
        Assert.Equal(amountText, gate.amountText.Text);
        Assert.Equal(adderText, gate.amountAdderText.Text);
    }
}
