/*
 * Covers which PaperStack becomes the carried one and how sheets are added to it and removed. A
 * stack under the runner registers itself with the Manager at its first frame; other stacks do
 * not. PaperAdder puts sheets on the registered stack even when called on another, and
 * PaperRemover gives sheets back to the pool from the top down. The first two tests build bare
 * scenes, and the rest use ProductionRig, whose constructor has already run the frames that
 * registration needs.
 */
using Engine;

namespace Korvel.Tests.Production;

public class PaperStackTests
{
    [Fact]
    public void Only_the_stack_on_the_runner_becomes_the_carried_stack_at_its_first_frame()
    {
        Runtime.Reset();
        PaperStack carried = null!, desk = null!;
        Runtime.Current.BuildScene(() =>
        {
            new SceneObject("Manager").Add(new Manager());
            var runner = new SceneObject("Runner");
            runner.Add(new Rigidbody());
            runner.Add(new PlayerController());
            // Made before the carried stack, so simply taking the first stack to start would pick
            // the wrong one.
            desk = new SceneObject("DeskStack", new SceneObject("Desk").Transform).Add(new PaperStack());
            carried = new SceneObject("PaperStack", runner.Transform).Add(new PaperStack());
            new SceneObject("Loose").Add(new PaperStack());
        });
        // Building the scene alone does not register the stack; that waits for the first frame.
        Assert.Null(Manager.Instance.PaperStack);

        ProductionRig.Frames();

        Assert.Same(carried, Manager.Instance.PaperStack);
        Assert.NotSame(desk, Manager.Instance.PaperStack);
    }

    [Fact]
    public void Without_a_runner_no_stack_is_carried_and_nothing_fails()
    {
        Runtime.Reset();
        Runtime.Current.BuildScene(() =>
        {
            new SceneObject("Manager").Add(new Manager());
            new SceneObject("DeskStack", new SceneObject("Desk").Transform).Add(new PaperStack());
        });

        ProductionRig.Frames();

        // Having stacks in the scene is not enough: with no runner above them the Manager's
        // reference stays null.
        Assert.Null(Manager.Instance.PaperStack);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Adding_nothing_or_less_changes_nothing(int amount)
    {
        var rig = new ProductionRig();
        rig.Fill(2);

        rig.Stack.PaperAdder(amount);

        Assert.Equal(2, rig.Stack.Papers.Count);
        // Counts the children as well as the list, so a sheet parented without being listed would
        // be noticed.
        Assert.Equal(2, rig.Stack.Transform.ChildCount);
    }

    [Fact]
    public void Added_sheets_go_on_top_of_the_carried_stack_at_its_origin_with_a_small_yaw()
    {
        var rig = new ProductionRig();
        // Fill returns a copy of the list, so this snapshot does not grow with the later add.
        var before = rig.Fill(2);
        var desk = ProductionRig.Build(() => new SceneObject("DeskStack").Add(new PaperStack()));

        // Called on another stack, the sheets still go to the carried one.
        desk.PaperAdder(3);

        var papers = rig.Stack.Papers;
        Assert.Empty(desk.Papers);
        Assert.Equal(5, papers.Count);
        Assert.Equal(before, papers.Take(2));
        foreach (var paper in papers.Skip(2))
        {
            Assert.DoesNotContain(paper, before);
            var root = paper.CachedTransform;
            Assert.Same(rig.Stack.Transform, root.Parent);
            Assert.True(root.SceneObject.ActiveSelf);
            // Adding leaves the roots at the stack's origin without rotation; the yaw is on the
            // visual, the first child.
            Assert.Equal(Vector3.Zero, root.LocalPosition);
            Assert.Equal(Quaternion.Identity, root.LocalRotation);
            var euler = root.GetChild(0).LocalEulerAngles;
            // Maps angles above 180 to negative ones, so that 350 reads as -10 and fits the range.
            float yaw = euler.Y > 180f ? euler.Y - 360f : euler.Y;
            Assert.InRange(yaw, -15f, 15f);
            Assert.Equal(0f, euler.X, 3);
            Assert.Equal(0f, euler.Z, 3);
        }
    }

    /// <summary>
    /// Removal stops at the sheets held and effects stop at two: asking 5 of 3 removes 3 with 2
    /// effects, and asking 1 of 3 removes 1 with 1. Zero, a negative amount or an empty stack
    /// removes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 2)]
    [InlineData(3, 1, 2, 1)]
    [InlineData(4, 2, 2, 2)]
    [InlineData(0, 4, 0, 0)]
    [InlineData(3, 0, 3, 0)]
    [InlineData(3, -2, 3, 0)]
    public void Removing_takes_the_top_sheets_back_to_the_pool_with_effects_at_the_first_two(int held, int amount, int left, int effects)
    {
        var rig = new ProductionRig();
        var sheets = rig.Fill(held);
        // Added sheets all lie at the origin, so they are spread one unit apart in height;
        // otherwise the effects' positions could not tell which sheet they belong to.
        foreach (var sheet in sheets) sheet.CachedTransform.LocalPosition = new Vector3(0f, sheets.IndexOf(sheet), 0f);
        ProductionRig.Frames();

        rig.Stack.PaperRemover(amount);

        Assert.Equal(sheets.Take(left), rig.Stack.Papers);
        var played = ProductionRig.PlayingEffects(PoolType.PT_ParticleEffects.Paper_VFX);
        Assert.Equal(effects, played.Count);
        // The first removed is the top sheet: the effects stand where the top sheets stood.
        for (int i = 0; i < effects; i++)
            Assert.Contains(played, e => e.CachedTransform.Position == sheets[held - 1 - i].CachedTransform.Position);
        foreach (var gone in sheets.Skip(left))
        {
            Assert.False(gone.CachedSceneObject.ActiveSelf);
            // A returned sheet is switched off but keeps its parent, so the stack's child count
            // can exceed its list of papers.
            Assert.Same(rig.Stack.Transform, gone.CachedTransform.Parent);
        }
    }

    [Fact]
    public void A_removed_sheet_stays_hidden_under_the_stack_until_the_pool_hands_it_out_again()
    {
        var rig = new ProductionRig();
        var sheet = rig.Fill(1)[0];
        rig.Stack.PaperRemover(1);
        // Waits half a second to show that nothing moves or shows the sheet later on.
        ProductionRig.Run(0.5f);
        Assert.Same(rig.Stack.Transform, sheet.CachedTransform.Parent);
        Assert.False(sheet.CachedSceneObject.ActiveSelf);

        rig.Stack.PaperAdder(1);

        // The pool hands out the returned sheet before another copy, so the one under the stack is
        // put to use again.
        Assert.Same(sheet, rig.Stack.Papers.Single());
        Assert.True(sheet.CachedSceneObject.ActiveSelf);
    }
}
