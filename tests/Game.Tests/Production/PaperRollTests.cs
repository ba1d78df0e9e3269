/*
 * Hits the roll directly through SpawnTissuePaper and checks what each hit uses up and produces. A
 * hit with cuts left takes one, spawns the pieces into the row, plays the sound once, changes the
 * thickness and punches the visual. A hit that finds no cuts marks the roll as spent and slides it
 * aside. Changes made by the call itself are asserted before any frame is run; the punches, the
 * slide and the flights need frames to show.
 */
using Engine;

namespace Korvel.Tests.Production;

public class PaperRollTests
{
    [Fact]
    public void Each_hit_uses_a_cut_for_its_pieces_and_the_hit_that_finds_none_left_moves_the_roll_aside_once()
    {
        var rig = new MachineRig(new Vector3(1.5f, 2f, 1.5f), cutCount: 2, spawnAmount: 3);
        var roll = rig.Roll;

        roll.SpawnTissuePaper();
        roll.SpawnTissuePaper();
        ProductionRig.Frames();
        // Two hits of three pieces make 6. The roll has no cuts left but is not yet spent, since
        // only the next hit finds that out.
        Assert.Equal(6, rig.Pieces().Count);
        Assert.Equal(0, roll.cutCount);
        Assert.False(roll.isCuted);
        // The sound plays once for a hit, not once for each of its pieces.
        Assert.Equal(2, ProductionRig.Plays(SoundConstants.Clip_Paper));

        roll.SpawnTissuePaper();
        Assert.True(roll.isCuted);
        ProductionRig.Run(0.24f);
        Assert.InRange(roll.Transform.Position.X, -1f, 0f);  // InBack first backs off
        // With the run before it this makes 0.52 s, by which time the slide has ended at x 7.
        ProductionRig.Run(0.28f);
        Assert.Equal(7f, roll.Transform.Position.X, 4);

        // Neither another hit nor a direct call to MoveSide may restart the slide, so x, the
        // pieces and the sound count stay as they were.
        roll.SpawnTissuePaper();
        roll.MoveSide();
        ProductionRig.Run(0.3f);
        Assert.Equal(6, rig.Pieces().Count);
        Assert.Equal(7f, roll.Transform.Position.X, 4);
        Assert.Equal(2, ProductionRig.Plays(SoundConstants.Clip_Paper));
    }

    [Fact]
    public void A_roll_thrown_out_without_cuts_is_spent_at_the_first_hit_without_pieces_sound_or_punch()
    {
        var rig = new MachineRig(new Vector3(1.5f, 2f, 1.5f), cutCount: 0);
        var scale = rig.Visual.LocalScale;

        rig.Roll.SpawnTissuePaper();
        // A punch is visible after 0.1 s, as the quick second hit below shows, so an unchanged
        // visual here means that none began.
        ProductionRig.Run(0.1f);

        Assert.True(rig.Roll.isCuted);
        Assert.Empty(rig.Pieces());
        Assert.Equal(0, ProductionRig.Plays(SoundConstants.Clip_Paper));
        Assert.Equal(scale, rig.Visual.LocalScale);
        Assert.Equal(Vector3.Zero, rig.Visual.LocalPosition);
    }

    [Fact]
    public void A_cut_changes_the_thickness_by_the_cut_amount_and_the_collider_follows()
    {
        var rig = new MachineRig(new Vector3(1.5f, 2f, 1.5f), cutCount: 3, cutAmount: -0.1f);

        rig.Roll.SpawnTissuePaper();

        // The cut of -0.1 acts on X and Z within the call, 1.5 to 1.4, and leaves the length in Y
        // alone.
        Assert.Equal(new Vector3(1.4f, 2f, 1.4f), rig.Visual.LocalScale);
        Assert.Equal(1.4f, rig.Roll.collider.Radius, 5);
        // Once the punches have died down, the visual must rest at the new thickness, not the old
        // one, and back at its centre.
        ProductionRig.Run(0.4f);
        Assert.Equal(1.4f, rig.Visual.LocalScale.X, 4);
        Assert.Equal(Vector3.Zero, rig.Visual.LocalPosition);
    }

    [Fact]
    public void A_quick_second_hit_stops_the_first_punches_and_recentres_the_visual()
    {
        var rig = new MachineRig(new Vector3(1.5f, 2f, 1.5f), cutCount: 3, cutAmount: -0.1f);
        rig.Roll.SpawnTissuePaper();
        ProductionRig.Run(0.1f);
        Assert.NotEqual(Vector3.Zero, rig.Visual.LocalPosition);
        // Read in the middle of a punch. The second cut starts from this momentary scale and not
        // from the resting 1.4, which the check below relies on.
        float punched = rig.Visual.LocalScale.X;

        rig.Roll.SpawnTissuePaper();

        Assert.Equal(Vector3.Zero, rig.Visual.LocalPosition);
        Assert.Equal(punched - 0.1f, rig.Visual.LocalScale.X, 5);
        // Compared exactly: the radius is taken from the visual's scale and not counted
        // separately.
        Assert.Equal(rig.Visual.LocalScale.X, rig.Roll.collider.Radius);
    }

    [Fact]
    public void A_piece_waits_unseen_in_its_place_in_the_row_until_the_next_frame_then_flies_there_from_the_roll()
    {
        // One piece per hit, so each hit fills exactly one place in the row.
        var rig = new MachineRig(Vector3.One, cutCount: 2, spawnAmount: 1);
        var rollAt = rig.Roll.Transform.Position;

        // The row's first two places: the front row's left and middle columns.
        rig.Roll.SpawnTissuePaper();
        var piece = rig.Pieces().Single();
        var visual = piece.CachedTransform.GetChild(0);
        Assert.Equal(new Vector3(-1f, 0f, -5.25f), piece.CachedTransform.LocalPosition);
        Assert.Equal(Quaternion.Identity, piece.CachedTransform.LocalRotation);
        // The root already holds its place while the visual stays hidden, so the piece is not seen
        // in the row before its flight.
        Assert.False(visual.SceneObject.ActiveSelf);
        // No frame has passed since the first hit, yet this piece gets the next place, so a place
        // counts as taken as soon as a piece is spawned.
        rig.Roll.SpawnTissuePaper();
        Assert.Equal(new Vector3(0f, 0f, -5.25f), rig.Pieces()[1].CachedTransform.LocalPosition);

        // The frame's tween update follows its routines, so the flight starts within the next frame.
        ProductionRig.Frames();
        Assert.True(visual.SceneObject.ActiveSelf);
        // One frame into the flight the visual is still within 1 of the roll, while its place in
        // the row is more than 10 away.
        Assert.True(Vector3.Distance(rollAt, visual.Position) < 1f);

        ProductionRig.Run(0.8f);
        Assert.Equal(Vector3.Zero, visual.LocalPosition);
        Assert.Same(rig.Row, piece.CachedTransform.Parent);
        Assert.Equal(new Vector3(-1f, 0f, -5.25f), piece.CachedTransform.LocalPosition);
    }
}
