/*
 * Exercises the breaking of a tissue piece by projectiles and the flight of its sheets to the
 * carried paper stack. Each test builds a ProductionRig, takes a piece from its pool with Piece,
 * puts a projectile at the same point and runs time on, so the hit comes out of the physics step
 * and not from a direct call. Broken and SheetsUnder read the outcome from the hierarchy, while
 * rig.Stack.Papers lists just the sheets that have landed. With the rig's defaults a broken piece
 * yields two sheets.
 */
using Engine;

namespace Korvel.Tests.Production;

public class TissuePaperTests
{
    static readonly Vector3 PieceAt = new(1f, 1.5f, 40f);

    static TissuePaper Piece(ProductionRig rig)
    {
        var piece = rig.Take<TissuePaper>(PoolType.PT_Paper.Tissue);
        piece.CachedTransform.Position = PieceAt;
        return piece;
    }

    /// <summary>
    /// Reads the first child because a broken piece stays active itself; the root's own state would
    /// not tell.
    /// </summary>
    static bool Broken(TissuePaper piece) => !piece.CachedTransform.GetChild(0).SceneObject.ActiveSelf;

    /// <summary>
    /// Finds sheets in flight as well as landed ones, since both are children of the stack;
    /// inactive ones are left out.
    /// </summary>
    static List<Paper> SheetsUnder(Transform stack)
    {
        var sheets = new List<Paper>();
        for (int i = 0; i < stack.ChildCount; i++)
            if (stack.GetChild(i).SceneObject.GetComponent<Paper>() is { } sheet && sheet.CachedSceneObject.ActiveSelf) sheets.Add(sheet);
        return sheets;
    }

    [Fact]
    public void Projectiles_break_a_piece_only_once_cutting_is_on_and_only_once()
    {
        var rig = new ProductionRig(tissueCutting: false);
        var piece = Piece(rig);
        var first = ProductionRig.Projectile(PieceAt);
        ProductionRig.Run(0.1f);
        Assert.False(Broken(piece));

        // Moving the projectile off for a frame ends the first contact, so its return is a new
        // contact, made after StartCutting.
        first.Transform.Position = new Vector3(30f, 0f, 0f);
        ProductionRig.Frames();
        piece.StartCutting();
        first.Transform.Position = PieceAt;
        ProductionRig.Frames();
        Assert.True(Broken(piece));
        Assert.Equal(1, ProductionRig.Plays(SoundConstants.Clip_TissueCut));

        ProductionRig.Projectile(PieceAt);
        // 1.5 s outlasts the 0.1 s gap and the 0.7 s flight, so sheets from a second break would
        // have landed and raised the count above two.
        ProductionRig.Run(1.5f);
        Assert.Equal(1, ProductionRig.Plays(SoundConstants.Clip_TissueCut));
        Assert.Equal(2, rig.Stack.Papers.Count);
    }

    [Fact]
    public void Two_projectiles_in_one_step_break_a_piece_once()
    {
        var rig = new ProductionRig();
        Piece(rig);
        ProductionRig.Projectile(PieceAt);
        ProductionRig.Projectile(PieceAt + new Vector3(0.1f, 0f, 0f));

        ProductionRig.Run(0.2f);
        // Read at 0.2 s, while the burst still plays; sounds and landed sheets are counted once
        // both flights are over.
        Assert.Single(ProductionRig.PlayingEffects(PoolType.PT_ParticleEffects.Paper_VFX));
        ProductionRig.Run(1f);

        Assert.Equal(1, ProductionRig.Plays(SoundConstants.Clip_TissueCut));
        Assert.Equal(2, rig.Stack.Papers.Count);
    }

    [Fact]
    public void A_broken_piece_sends_its_sheets_a_tenth_apart_onto_the_carried_stack_where_they_join_on_landing()
    {
        var rig = new ProductionRig();
        var piece = Piece(rig);
        int pulses = HapticsRecorder.Current.Count;
        ProductionRig.Projectile(PieceAt);

        // The contact comes in the frame's physics step; the first sheet's delayed call runs at the tween update
        // that ends the same frame, the second 0.1 s later.
        ProductionRig.Frames();
        Scenario.Step("broken at the contact: one pulse, a burst, the first sheet and its trail", () =>
        {
            Assert.True(Broken(piece), "the piece is not broken");
            Assert.True(piece.CachedSceneObject.ActiveSelf, "the broken piece is hidden");
            Assert.Equal(pulses + 1, HapticsRecorder.Current.Count);
            var burst = ProductionRig.PlayingEffects(PoolType.PT_ParticleEffects.Paper_VFX).Single();
            Assert.Equal(PieceAt.With(y: 0.5f), burst.CachedTransform.Position);
            Assert.Single(SheetsUnder(rig.Stack.Transform));
            var trails = ProductionRig.PlayingEffects(PoolType.PT_ParticleEffects.SmokeWhiteTrail);
            Assert.Equal(PieceAt.With(y: 0.5f), trails.Single().CachedTransform.Position);
        });
        ProductionRig.Run(0.12f);
        var sheets = SheetsUnder(rig.Stack.Transform);
        Scenario.Step("the second sheet and its trail 0.1 s later", () =>
        {
            Assert.Equal(2, sheets.Count);
            Assert.Equal(2, ProductionRig.PlayingEffects(PoolType.PT_ParticleEffects.SmokeWhiteTrail).Count);
        });

        Scenario.Step("in flight the sheets are the stack's children but not yet its papers, so nothing takes them", () =>
        {
            Assert.Empty(rig.Stack.Papers);
            // Asking for five, more than the two in flight, shows that removal goes by Papers and
            // not by the stack's children.
            rig.Stack.PaperRemover(5);
            Assert.Equal(2, SheetsUnder(rig.Stack.Transform).Count);
        });

        // Each lands a frame plus 0.7 s after its call.
        ProductionRig.Run(0.64f);
        // Contact at 0.02 s puts the landings near 0.74 and 0.84 s. The clock now reads 0.78 s, so
        // just sheets[0] is in; 0.1 s more takes it to 0.88 s, past both.
        Scenario.Step("the first sheet has landed", () => Assert.Equal([sheets[0]], rig.Stack.Papers));
        ProductionRig.Run(0.1f);
        Scenario.Step("the second sheet has landed", () => Assert.Equal(sheets, rig.Stack.Papers));
        Scenario.Step("each sheet sits at the stack's origin, turned a whole number of degrees", () =>
        {
            foreach (var sheet in sheets)
            {
                Assert.Equal(Vector3.Zero, sheet.CachedTransform.LocalPosition);
                var visual = sheet.CachedTransform.GetChild(0);
                Assert.Equal(Vector3.Zero, visual.LocalPosition);
                float yaw = visual.LocalEulerAngles.Y;
                // A turn of -10 degrees may be reported as 350, so values over 180 are shifted
                // down by 360 before the range check.
                float whole = MathF.Round(yaw > 180f ? yaw - 360f : yaw);
                Assert.InRange(whole, -15f, 14f);
                Assert.Equal(whole, yaw > 180f ? yaw - 360f : yaw, 2);
            }
        });
    }

    [Fact]
    public void A_piece_of_no_sheets_still_breaks_with_effect_and_sound()
    {
        var rig = new ProductionRig(tissueSheets: 0);
        var piece = Piece(rig);
        ProductionRig.Projectile(PieceAt);

        ProductionRig.Run(1.5f);

        Assert.True(Broken(piece));
        Assert.Equal(1, ProductionRig.Plays(SoundConstants.Clip_TissueCut));
        Assert.Empty(SheetsUnder(rig.Stack.Transform));
        Assert.Empty(ProductionRig.PlayingEffects(PoolType.PT_ParticleEffects.SmokeWhiteTrail));
    }

    [Fact]
    public void Sheets_in_flight_land_on_the_carried_stack_after_it_has_moved_to_the_office_character()
    {
        var rig = new ProductionRig();
        Piece(rig);
        ProductionRig.Projectile(PieceAt);
        // By 0.2 s both sheets have set off and neither has landed, so the stack changes parent in
        // mid-flight.
        ProductionRig.Run(0.2f);
        var office = ProductionRig.Build(() => new SceneObject("OfficeCharacter").Transform);
        office.Position = new Vector3(0f, 0f, 200f);

        // As the world pose is not kept, the stack jumps with its new parent. A flight aimed at a
        // fixed world point would end far from it; one in the stack's local space still arrives.
        rig.Stack.Transform.SetParent(office, keepWorldPose: false);
        ProductionRig.Run(1f);

        Assert.Same(rig.Stack, Manager.Instance.PaperStack);
        Assert.Equal(2, rig.Stack.Papers.Count);
        foreach (var sheet in rig.Stack.Papers)
            Assert.True(Vector3.Distance(rig.Stack.Transform.Position, sheet.CachedTransform.GetChild(0).Position) < 1e-3f);
    }
}
