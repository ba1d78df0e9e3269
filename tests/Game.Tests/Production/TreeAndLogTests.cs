/*
 * Tests the cutting of a DeadTree and the way of its Wood logs from the throw to the conveyor.
 * MakeTree wires a tree with slices, giblets, a collider and a callback that counts into Raised;
 * the tests then call CutResource directly, without a projectile. Logs collects the thrown logs
 * from the scene roots, and the landing test follows those same objects through time. The conveyor
 * tests take a log straight from the rig's pool instead. A ProductionRig comes first in each test,
 * before a tree or log is made.
 */
using Engine;

namespace Korvel.Tests.Production;

public class TreeAndLogTests
{
    static readonly Vector3 TreeAt = new(1f, 0f, 20f);

    internal sealed class Tree
    {
        public DeadTree Component = null!;
        public Transform[] Slices = null!;
        public BoxCollider Collider = null!;
        public ParticleSystem Giblets = null!;
        /// <summary>
        /// Counts the raises of cutTreeCallback, so a second raise shows up as 2 where a flag would
        /// hide it.
        /// </summary>
        public int Raised;
    }

    /// <summary>
    /// A count above zero starts the tree as if that many cuts had been made, even past its last
    /// slice; a null position means TreeAt.
    /// </summary>
    internal static Tree MakeTree(int slices, int logsPerCut, int count = 0, Vector3? at = null)
    {
        var tree = new Tree();
        ProductionRig.Build(() =>
        {
            var root = new SceneObject("Tree");
            root.Transform.Position = at ?? TreeAt;
            tree.Slices = new Transform[slices];
            for (int i = 0; i < slices; i++) tree.Slices[i] = new SceneObject("Slice " + i, root.Transform).Transform;
            tree.Giblets = new SceneObject("Giblets", root.Transform).Add(new ParticleSystem { RateOverTime = 20 });
            tree.Collider = root.Add(new BoxCollider { IsTrigger = true });
            var cut = new WiredEvent();
            cut.AddListener(() => tree.Raised++);
            // The initializer fills these fields before Add receives the component, so it is never
            // attached half wired.
            tree.Component = root.Add(new DeadTree
            {
                resourceQty = logsPerCut,
                count = count,
                _Slices = tree.Slices,
                gibletEffect = tree.Giblets,
                _collider = tree.Collider,
                cutTreeCallback = cut,
            });
            return tree;
        });
        return tree;
    }

    /// <summary>
    /// Looks at scene roots because a thrown log has no parent, and skips inactive ones, so a log
    /// given back no longer counts. The list is a snapshot: logs thrown later need a new call.
    /// </summary>
    internal static List<Wood> Logs()
    {
        var logs = new List<Wood>();
        foreach (var root in Runtime.Current.Roots)
            if (root.ActiveSelf && root.GetComponent<Wood>() is { } log) logs.Add(log);
        return logs;
    }

    /// <summary>
    /// Drops Y, since the logs start 3 above the tree's foot and land at height 1; what counts is
    /// how far they spread over the ground.
    /// </summary>
    static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void Each_cut_hides_the_next_slice_and_throws_its_logs_and_the_last_switches_the_tree_off_once()
    {
        _ = new ProductionRig();
        var tree = MakeTree(slices: 3, logsPerCut: 2);

        for (int cut = 1; cut <= 3; cut++)
        {
            Assert.False(tree.Component.IsCutted());
            tree.Component.CutResource(true);
            Assert.Equal(cut, tree.Component.count);
            // Slices go in array order: after cut 1, slice 0 is hidden while 1 and 2 still show.
            for (int i = 0; i < 3; i++) Assert.Equal(i >= cut, tree.Slices[i].SceneObject.ActiveSelf);
            Assert.Equal(2 * cut, Logs().Count);
            Assert.Equal(cut == 3, !tree.Collider.Enabled);
        }
        Assert.True(tree.Component.IsCutted());
        Assert.Equal(1, tree.Raised);
        Assert.Equal(3, ProductionRig.Plays(SoundConstants.Clip_WoodCut));

        // A hit past the last slice must change nothing: count stays at 3, logs at 6 (three cuts
        // of two) and the event at one raise.
        tree.Component.CutResource(true);

        Assert.Equal(3, tree.Component.count);
        Assert.Equal(6, Logs().Count);
        Assert.Equal(1, tree.Raised);
        Assert.Equal(3, ProductionRig.Plays(SoundConstants.Clip_WoodCut));
    }

    [Fact]
    public void A_cut_without_logs_still_hides_a_slice_with_effect_sound_haptics_and_a_punch()
    {
        _ = new ProductionRig();
        var tree = MakeTree(slices: 2, logsPerCut: 3);
        int pulses = HapticsRecorder.Current.Count;

        tree.Component.CutResource(false);
        // At 0.1 s the scale punch is still under way, so the scale differs from one; by 0.5 s it
        // has settled back. No logs appear although the tree is set to three per cut, because the
        // argument was false.
        ProductionRig.Run(0.1f);

        Assert.False(tree.Slices[0].SceneObject.ActiveSelf);
        Assert.True(tree.Giblets.IsPlaying);
        Assert.Equal(1, ProductionRig.Plays(SoundConstants.Clip_WoodCut));
        Assert.Equal(pulses + 1, HapticsRecorder.Current.Count);
        Assert.NotEqual(Vector3.One, tree.Component.Transform.LocalScale);
        Assert.Empty(Logs());
        ProductionRig.Run(0.4f);
        Assert.Equal(1f, tree.Component.Transform.LocalScale.Y, 4);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tree_whose_count_starts_at_or_past_its_slices_is_cut_at_the_first_hit_and_raises_its_event_once(int count)
    {
        _ = new ProductionRig();
        var tree = MakeTree(slices: 2, logsPerCut: 1, count: count);

        // The first hit finds no slice left and just closes the tree: collider off, event raised,
        // with slices, count, logs and sound untouched. The second finds it closed already, so
        // Raised stays at 1.
        tree.Component.CutResource(true);
        tree.Component.CutResource(true);

        Assert.True(tree.Component.IsCutted());
        Assert.False(tree.Collider.Enabled);
        Assert.Equal(1, tree.Raised);
        Assert.Equal(count, tree.Component.count);
        Assert.All(tree.Slices, slice => Assert.True(slice.SceneObject.ActiveSelf));
        Assert.Empty(Logs());
        Assert.Equal(0, ProductionRig.Plays(SoundConstants.Clip_WoodCut));
    }

    [Fact]
    public void Logs_land_together_near_the_tree_then_leave_for_the_conveyor_a_tenth_apart()
    {
        var rig = new ProductionRig();
        var tree = MakeTree(slices: 1, logsPerCut: 4);
        var top = TreeAt + new Vector3(0f, 3f, 0f);

        tree.Component.CutResource(true);
        var logs = Logs();
        Scenario.Step("thrown out of the tree's top, at half size", () =>
        {
            Assert.Equal(4, logs.Count);
            foreach (var log in logs)
            {
                Assert.Null(log.CachedTransform.Parent);
                Assert.True(log.isTriggered);
                Assert.Equal(top, log.CachedTransform.Position);
                Assert.Equal(new Vector3(0.5f), log.CachedTransform.LocalScale);
            }
        });

        ProductionRig.Run(0.76f);
        var landings = new Vector3[4];
        Scenario.Step("landed together near the tree at 0.76 s, at full size", () =>
        {
            for (int i = 0; i < 4; i++)
            {
                var p = logs[i].CachedTransform.Position;
                // Kept per log so that the later checks can compare exactly: a log still waiting
                // must not have moved at all.
                landings[i] = p;
                Assert.Equal(1f, p.Y, 4);
                Assert.InRange(Horizontal(p, top), 0f, 2.5f);
                Assert.Equal(Vector3.One, logs[i].CachedTransform.LocalScale);
            }
        });

        // At 0.84 s after the cut only the first log has set off; each of the others one 0.1 s step later.
        ProductionRig.Run(0.08f);
        // The four checks fall at 0.84, 0.94, 1.04 and 1.14 s after the cut, and the number of
        // logs gone rises by one at each.
        AssertLeft(logs, landings, 1);
        ProductionRig.Run(0.1f);
        AssertLeft(logs, landings, 2);
        ProductionRig.Run(0.1f);
        AssertLeft(logs, landings, 3);
        ProductionRig.Run(0.1f);
        AssertLeft(logs, landings, 4);

        ProductionRig.Run(0.5f);
        Scenario.Step("sliding on the conveyor, lying flat", () =>
        {
            for (int i = 0; i < 4; i++)
            {
                var log = logs[i];
                Assert.True(log.move, $"log {i} is not sliding");
                var p = log.CachedTransform.Position;
                // X comes from the rig's shared conveyor value and Y stays at each log's own
                // landing height, so Z is the axis of travel.
                Assert.Equal(rig.ConveyorX.Value, p.X, 4);
                Assert.Equal(landings[i].Y, p.Y, 4);
                Assert.True(p.Z > landings[i].Z, $"log {i} has not moved on from its landing");
                // A dot product near 1 means the root has no turn left from the throw; the lying
                // pose sits on the child, pitched by 90 degrees.
                Assert.True(Quaternion.Dot(Quaternion.Identity, log.CachedTransform.Rotation) > 0.9999f, $"log {i} is turned");
                var lying = log.CachedTransform.GetChild(0).EulerAnglesWorld;
                Assert.Equal(90f, lying.X, 2);
            }
        });
    }

    /// <summary>
    /// Logs leave in list order. The comparison i &lt; leaving binds before ==, so each log must
    /// have moved exactly when its index is below leaving: with 2, logs 0 and 1 are gone while 2
    /// and 3 still lie at their landings.
    /// </summary>
    static void AssertLeft(List<Wood> logs, Vector3[] landings, int leaving)
    {
        for (int i = 0; i < logs.Count; i++)
            Assert.True(i < leaving == (logs[i].CachedTransform.Position != landings[i]),
                $"log {i} should {(i < leaving ? "have left" : "still lie at")} its landing once {leaving} have left");
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    public void A_log_on_the_conveyor_slides_its_speed_per_second_whatever_the_frame_rate(float frame)
    {
        var rig = new ProductionRig();
        var log = rig.Take<Wood>(PoolType.PT_Wood.Wood);
        log.CachedTransform.Position = new Vector3(-4f, 1f, 10f);
        log.move = true;

        // Rounds the frame count because a quotient a hair under 20 would be cut to 19 by the cast
        // and lose a frame.
        for (int i = (int)MathF.Round(1f / frame); i > 0; i--) Runtime.Current.Step(frame);
        // One second at speed 5 takes Z from 10 to 15, in 100 frames of 0.01 s or 20 of 0.05 s;
        // movement by a fixed amount per frame would end in different places.
        Assert.Equal(15f, log.CachedTransform.Position.Z, 3);

        // Every log reads the shared speed when it moves.
        rig.LogSpeed.Value = 10f;
        for (int i = 0; i < 50; i++) Runtime.Current.Step(0.02f);
        // 50 frames of 0.02 s are one second, so the new speed of 10 adds 10 to the 15 reached
        // before.
        Assert.Equal(25f, log.CachedTransform.Position.Z, 3);
        Assert.Equal(-4f, log.CachedTransform.Position.X);
    }

    [Fact]
    public void A_log_given_back_is_hidden_and_stops_even_in_its_jump_onto_the_conveyor_but_stays_collected()
    {
        var rig = new ProductionRig();
        var log = rig.Take<Wood>(PoolType.PT_Wood.Wood);
        log.GotoConveyor();
        ProductionRig.Run(0.1f);
        log.isCollected = true;

        log.Release();
        // Gives a jump that survived Release time to finish and set the log sliding, which the
        // check on move would catch.
        ProductionRig.Run(0.5f);

        Assert.False(log.CachedSceneObject.ActiveSelf);
        Assert.False(log.move);
        Assert.False(log.isTriggered);
        Assert.True(log.isCollected);
    }
}
