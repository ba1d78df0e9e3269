/*
 * Steps pooled probes through their spawn, drop and money motions, and checks where they stand
 * just before and just after each motion should end. A sheet's root takes its place in the layout
 * at once, while its visual, the first child, does the flying. Each motion is started inside
 * FrameCall.Next and advanced with FrameCall.Run, so the elapsed times add up across the calls of
 * a test.
 */
using Engine;
using static Korvel.Tests.Pooling.PoolFixture;

namespace Korvel.Tests.Pooling;

public class PooledObjectMotionTests
{
    const float Tolerance = 1e-3f;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this initializer gives every
    /// test a newly built manager and pool.
    /// </summary>
    readonly PoolManager manager = Build(Category("Paper", PoolProbe.Template("Paper")));

    static Transform Visual(PooledObject o) => o.Transform.GetChild(0);

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Parents without keeping world positions, then Arrange sets the places. With a spacing of 0.5
    /// upwards, the second item sits at local y 0.5.
    /// </summary>
    ItemLayout Stack(string name, Vector3 position, int items)
    {
        var stack = new SceneObject(name).Add(new ItemLayout { Spacing = new Vector3(0, 0.5f, 0) });
        stack.Transform.Position = position;
        for (int i = 0; i < items; i++) manager.Take("Paper").Transform.SetParent(stack.Transform, false);
        stack.Arrange();
        return stack;
    }

    [Fact]
    public void Spawn_shows_the_visual_at_the_first_update_lands_at_0_35_turns_by_0_7_and_calls_back_once()
    {
        // One sheet already lies here, so the spawned one belongs at local (0, 0.5, 0), which is
        // (0, 0.5, 10) in the world.
        var stack = Stack("Stack", new Vector3(0, 0, 10), items: 1);
        var sheet = manager.Take("Paper");
        sheet.Transform.SetParent(stack.Transform, false);
        var visual = Visual(sheet);
        // Hidden beforehand, so that finding it active later proves the spawn showed it.
        visual.SceneObject.Hide();
        int calls = 0;
        bool shownAtCall = true;

        FrameCall.Next(() =>
        {
            // The flag is read inside the same callback, right after the call, to separate the
            // call itself from the update that follows it.
            sheet.SpawnToLayout(new Vector3(5, 1, 0), new Vector3(0, 90, 0), () => calls++);
            shownAtCall = visual.SceneObject.ActiveSelf;
        });

        Assert.False(shownAtCall);
        Assert.True(visual.SceneObject.ActiveSelf);
        Near(new Vector3(5, 1, 0), visual.Position);
        Assert.Equal(new Vector3(0, 0.5f, 0), sheet.Transform.LocalPosition);
        // Steps of 0.34 and 0.02 bracket the landing at 0.35; the next two bring the total to 0.68
        // and then 0.72, around the end of the turn at 0.7.
        FrameCall.Run(0.34f);
        Assert.True(visual.LocalPosition.Length() > Tolerance);
        FrameCall.Run(0.02f);
        Near(Vector3.Zero, visual.LocalPosition);
        Near(new Vector3(0, 0.5f, 10), visual.Position);
        FrameCall.Run(0.32f);
        Assert.Equal(0, calls);
        FrameCall.Run(0.04f);
        Near(new Vector3(0, 90, 0), visual.LocalEulerAngles);
        Assert.Equal(1, calls);
        // Half a second more would expose a callback that runs again.
        FrameCall.Run(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_second_spawn_stops_only_the_first_jump_so_both_callbacks_run_and_the_second_turn_wins()
    {
        var sheet = manager.Take("Paper");
        var visual = Visual(sheet);
        var calls = new List<string>();

        FrameCall.Next(() => sheet.SpawnToLayout(new Vector3(0, 5, 0), new Vector3(0, 0, 45), () => calls.Add("first")));
        // Starts while the first spawn is still turning. The first turn runs on and still calls
        // back, but the second ends later, so a yaw of 90 remains and not the roll of 45.
        FrameCall.Next(() => sheet.SpawnToLayout(new Vector3(3, 0, 0), new Vector3(0, 90, 0), () => calls.Add("second")));
        FrameCall.Run(1f);

        Assert.Equal(["first", "second"], calls);
        Near(Vector3.Zero, visual.LocalPosition);
        Near(new Vector3(0, 90, 0), visual.LocalEulerAngles);
    }

    [Fact]
    public void Drop_keeps_the_visual_where_it_stands_then_flies_it_to_its_new_place_and_calls_back()
    {
        var from = Stack("Carried", Vector3.Zero, items: 3);
        var to = Stack("Desk", new Vector3(10, 0, 0), items: 1);
        // Child 2 is the top sheet of three, clear of the carrier's origin, so a visual that
        // jumped along with its root would be noticed.
        var sheet = (PoolProbe)from.Transform.GetChild(2).SceneObject.GetComponent<PooledObject>()!;
        var visual = Visual(sheet);
        var before = visual.Position;
        int calls = 0;

        FrameCall.Next(() => sheet.DropToLayout(to.Transform, new Vector3(0, 180, 0), () => calls++));

        // The root is already under the desk in the same frame, yet the visual has not moved in
        // the world: its local offset makes up for the change of parent.
        Near(before, visual.Position);
        Assert.Same(to.Transform, sheet.Transform.Parent);
        Assert.Same(sheet.Transform, to.Transform.GetChild(to.Transform.ChildCount - 1));
        // The desk held one sheet, so the dropped one takes the second place.
        Assert.Equal(new Vector3(0, 0.5f, 0), sheet.Transform.LocalPosition);
        Assert.Same(visual, sheet.Transform.GetChild(0));
        FrameCall.Run(0.34f);
        Assert.Equal(0, calls);
        FrameCall.Run(0.02f);
        Near(new Vector3(10, 0.5f, 0), visual.Position);
        Near(new Vector3(0, 180, 0), visual.EulerAnglesWorld);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_second_drop_stops_the_first_whole_and_its_callback_never_runs()
    {
        var to = Stack("Desk", new Vector3(10, 0, 0), items: 0);
        var other = Stack("Other", new Vector3(-10, 0, 0), items: 0);
        var sheet = manager.Take("Paper");
        var calls = new List<string>();

        FrameCall.Next(() => sheet.DropToLayout(to.Transform, Vector3.Zero, () => calls.Add("first")));
        // A tenth of a second is well inside the 0.35 flight, so the second drop interrupts the
        // first in the air. Unlike a repeated spawn, only the later callback runs.
        FrameCall.Run(0.1f);
        FrameCall.Next(() => sheet.DropToLayout(other.Transform, Vector3.Zero, () => calls.Add("second")));
        FrameCall.Run(1f);

        Assert.Equal(["second"], calls);
        Near(new Vector3(-10, 0, 0), Visual(sheet).Position);
    }

    [Fact]
    public void Money_leaps_into_the_unit_disc_and_is_given_back_once_at_0_75()
    {
        // A fixed seed makes the random landing point the same on every run.
        GameRandom.Seed(8);
        var unlockable = new SceneObject("Unlockable");
        unlockable.Transform.Position = new Vector3(4, 0, 4);
        var bill = manager.Take("Paper");
        bill.Transform.SetParent(unlockable.Transform, false);
        bill.Transform.LocalPosition = new Vector3(0, 3, -2);

        FrameCall.Next(bill.TweenMoney);
        // The two runs add up to 0.76, with the give-back at 0.75 falling between them.
        FrameCall.Run(0.72f);
        Assert.True(bill.SceneObject.ActiveSelf);
        FrameCall.Run(0.04f);

        Assert.False(bill.SceneObject.ActiveSelf);
        Assert.Single(PoolProbe.Journal, "release " + bill.Id);
        var end = bill.Transform.LocalPosition;
        // The position is local to the unlockable, so the bill ends at its height and within 1 of
        // its centre.
        Assert.Equal(0f, end.Y);
        Assert.True(new Vector2(end.X, end.Z).Length() <= 1f);
        // Getting the same bill again shows that it went back to the pool and was not merely
        // hidden.
        Assert.Same(bill, manager.Take("Paper"));
    }
}
