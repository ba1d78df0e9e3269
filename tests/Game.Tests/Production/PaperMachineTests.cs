/*
 * Follows logs into the paper machine and the roll out of it. A swallowed log is carried to the
 * drop point and feeds the roll, adding cuts and thickness. StopPaperProduction ends the
 * swallowing and places the end of the cutting stretch, while StartCuttingRoll stops the spin and
 * throws the roll onto the track. Each test builds its own MachineRig and steps it at 50 frames a
 * second, so the time checks depend on the sum of the runs before them.
 */
using Engine;

namespace Korvel.Tests.Production;

public class PaperMachineTests
{
    [Fact]
    public void Swallowed_logs_drop_at_the_drop_point_and_each_adds_two_cuts_and_thickness()
    {
        var rig = new MachineRig(new Vector3(1f, 2f, 1f), scaleAdder: 0.1f);
        var logs = new[] { rig.SlidingLog(27f), rig.SlidingLog(26f), rig.SlidingLog(25f) };

        // The last log starts 4.5 short of the intake volume and needs about 0.9 s at speed 5,
        // which leaves a second for the move to the drop point.
        ProductionRig.Run(2f);

        foreach (var log in logs)
        {
            Assert.True(log.isCollected);
            Assert.False(log.move);
            Assert.True(Vector3.Distance(MachineRig.Drop, log.CachedTransform.Position) < 1e-3f);
            Assert.Equal(90f, log.CachedTransform.EulerAnglesWorld.Y, 2);
        }
        // Three logs at two cuts each make 6, and three times 0.1 takes the thickness from 1 to
        // 1.3. Y, the roll's length, must stay at 2.
        Assert.Equal(6, rig.Roll.cutCount);
        Assert.Equal(1.3f, rig.Visual.LocalScale.X, 4);
        Assert.Equal(2f, rig.Visual.LocalScale.Y);
        Assert.Equal(1.3f, rig.Visual.LocalScale.Z, 4);
        Assert.Equal(1.3f, rig.Roll.collider.Radius, 4);
        Assert.True(rig.Cutter.IsPlaying);
    }

    [Fact]
    public void A_log_that_touches_the_machine_twice_is_swallowed_once()
    {
        var rig = new MachineRig(Vector3.One);
        // Starts at the edge of the volume, so a single frame is enough to swallow it.
        var log = rig.SlidingLog(29.5f);
        ProductionRig.Frames();
        Assert.True(log.isCollected);

        // Out of the volume and back in before it has reached the drop point.
        log.CachedTransform.Position = new Vector3(20f, 0f, 0f);
        // A frame with the log outside lets the trigger see it leave, so that putting it back
        // counts as a new touch.
        ProductionRig.Frames();
        log.CachedTransform.Position = MachineRig.Intake;
        ProductionRig.Run(1f);

        // Two cuts are one log's worth; a second swallow would make it 4.
        Assert.Equal(2, rig.Roll.cutCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_swallowed_in_its_throw_from_the_tree_or_its_jump_onto_the_conveyor_stays_at_the_drop_point(bool thrown)
    {
        var rig = new MachineRig(Vector3.One);
        Wood log;
        if (thrown)
        {
            // A tree's logs set off 3 above its foot: here, inside the intake.
            TreeAndLogTests.MakeTree(slices: 1, logsPerCut: 1, at: MachineRig.Intake - new Vector3(0f, 3f, 0f)).Component.CutResource(true);
            log = TreeAndLogTests.Logs().Single();
        }
        else
        {
            log = rig.Production.Take<Wood>(PoolType.PT_Wood.Wood);
            // Set half a unit beside the intake's centre, so the jump onto the conveyor begins
            // inside the volume.
            log.CachedTransform.Position = MachineRig.Intake + new Vector3(-0.5f, 0f, 0f);
            log.GotoConveyor();
        }

        // Long enough for a throw or jump that was still running to pull the log away from the
        // drop point.
        ProductionRig.Run(2f);

        Assert.True(log.isCollected);
        Assert.False(log.move);
        Assert.True(Vector3.Distance(MachineRig.Drop, log.CachedTransform.Position) < 1e-3f);
        Assert.Equal(2, rig.Roll.cutCount);
    }

    [Fact]
    public void After_production_stops_logs_slide_on_through_the_machine()
    {
        var rig = new MachineRig(Vector3.One);
        rig.Machine.StopPaperProduction();
        var log = rig.SlidingLog(28f);

        ProductionRig.Run(2f);

        Assert.False(log.isCollected);
        Assert.True(log.move);
        // Two seconds at speed 5 carry the log 10 further, from 28 to 38, straight through the
        // volume.
        Assert.Equal(38f, log.CachedTransform.Position.Z, 2);
        Assert.Equal(0, rig.Roll.cutCount);
    }

    /// <summary>
    /// Without pieces the old z of 100 stays. Three pieces fill the front row at 50 - 5.25 = 44.75,
    /// and 6.5 beyond gives 51.25. With 28 pieces the furthest row is at 55.25, giving 61.75, so
    /// taking the last piece in place of the furthest would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 100f)]
    [InlineData(1, 3, 50f - 5.25f + 6.5f)]
    // 28 pieces: the last four start a second layer in the front rows, while the furthest stand in the eighth row.
    [InlineData(7, 4, 50f + 5.25f + 6.5f)]
    public void Stopping_puts_the_end_of_the_cutting_stretch_beyond_the_furthest_piece_of_the_row_if_there_is_one(int cuts, int perCut, float endZ)
    {
        var rig = new MachineRig(Vector3.One, cutCount: cuts, spawnAmount: perCut);
        for (int i = 0; i < cuts; i++) rig.Roll.SpawnTissuePaper();
        ProductionRig.Frames(2);
        // Distinct x and y values show that stopping moves the point along z only.
        rig.StopCut.Position = new Vector3(1f, 2f, 100f);

        rig.Machine.StopPaperProduction();

        Assert.Equal(cuts * perCut, rig.Pieces().Count);
        Assert.Equal(new Vector3(1f, 2f, endZ), rig.StopCut.Position);
    }

    [Fact]
    public void The_roll_spins_a_full_turn_every_half_second_until_it_is_thrown_out_onto_the_track()
    {
        var rig = new MachineRig(new Vector3(1f, 2f, 1f));
        var roll = rig.Roll.Transform;
        // Lets the spin get going before its angle is read.
        ProductionRig.Frames();
        float before = roll.EulerAnglesWorld.X;
        ProductionRig.Run(0.1f);
        Assert.True(before != roll.EulerAnglesWorld.X, "the roll does not spin in the machine");

        rig.Machine.StartCuttingRoll();
        // Read right after the call, before any frame, so even one more frame of spin would show
        // up below.
        var stopped = roll.Rotation;
        ProductionRig.Run(0.06f);
        Scenario.Step("the spin stops at once and the roll waits in its holder", () =>
        {
            Assert.Equal(stopped, roll.Rotation);
            Assert.Same(rig.Holder, roll.Parent);
        });
        ProductionRig.Run(0.04f);
        Scenario.Step("at 0.1 s the outlet has closed and the roll has left its holder", () =>
        {
            Assert.Equal(0f, rig.OutCome.LocalScale.X);
            Assert.Null(roll.Parent);
        });

        // Now 0.3 s after the start: the throw left at 0.1 and takes 0.2 to rise from the holder's
        // 3 to 4, then 0.2 to come down to 2.3.
        ProductionRig.Run(0.2f);
        Scenario.Step("at the top of the throw, turned to lie across the track, collider and smoke off", () =>
        {
            Assert.Equal(4f, roll.Position.Y, 3);
            var lying = EulerAngles.ToQuaternion(new Vector3(0f, 90f, -90f));
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows about 1.6 degrees of difference.
            Assert.True(MathF.Abs(Quaternion.Dot(lying, roll.Rotation)) > 0.9999f, $"turned {roll.EulerAnglesWorld}");
            Assert.False(rig.Roll.collider.Enabled, "the collider is on in the air");
            Assert.False(rig.Smoke.IsPlaying, "the smoke plays in the air");
        });

        ProductionRig.Run(0.2f);
        Scenario.Step("landed on the track, collider and smoke on", () =>
        {
            Assert.Equal(2.3f, roll.Position.Y, 3);
            Assert.Equal(new Vector2(0f, 30f), new Vector2(roll.Position.X, roll.Position.Z));
            Assert.True(rig.Roll.collider.Enabled, "the collider is still off");
            Assert.True(rig.Smoke.IsPlaying, "the smoke does not play");
        });

        var landed = roll.Rotation;
        ProductionRig.Run(0.5f);
        Scenario.Step("the spin is gone for good", () => Assert.Equal(landed, roll.Rotation));
    }

    [Fact]
    public void Logs_that_arrive_after_the_throw_still_feed_the_roll_on_the_track()
    {
        var rig = new MachineRig(Vector3.One, scaleAdder: 0.2f);
        rig.Machine.StartCuttingRoll();
        // The roll lands 0.5 s after the start, so it already lies on the track when the log is
        // sent.
        ProductionRig.Run(0.6f);
        rig.SlidingLog(29f);

        ProductionRig.Run(1f);

        Assert.Equal(2, rig.Roll.cutCount);
        // The radius began at 1 and one log adds 0.2, so the machine still feeds a roll that has
        // left its holder.
        Assert.Equal(1.2f, rig.Roll.collider.Radius, 4);
    }
}
