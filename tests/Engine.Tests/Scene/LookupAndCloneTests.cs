/*
 * Checks component lookup through the object tree and what a clone shares with its template. The
 * clone tests build a template, instantiate it and compare the two: references into the template's
 * tree must lead to the matching copies, while references to outside objects and materials stay
 * the same. The lookup tests place cameras at different depths and hide some objects to pin down
 * the search order and the treatment of inactive ones.
 */
using Engine;

namespace Engine.Tests.Scene;

public class LookupAndCloneTests
{
    readonly Runtime runtime = Runtime.Reset();

    sealed class Holder : Component
    {
        public Transform? Inside;
        public Transform? Outside;
        public List<int> Numbers = new() { 1, 2 };
        public Material? Shared;
        /// <summary>
        /// Counts creation hooks, which shows that a component on a template gets none and its copy
        /// gets exactly one.
        /// </summary>
        public int Created;
        protected internal override void OnCreated() => Created++;
    }

    sealed class Part
    {
        public Transform? At;
        public float[] Weights = [0.5f];
    }

    /// <summary>
    /// A struct, so the clone has to re-point a reference held inside a value, both as a plain
    /// field and boxed in an object field.
    /// </summary>
    struct Link
    {
        public Transform? To;
        public int Weight;
    }

    /// <summary>Data of every shape a copy must own or re-point.</summary>
    sealed class Owner : Component
    {
        public Transform?[] Targets = [];
        public List<Component> Peers = new();
        public Part Record = new();
        public Link Pair;
        public object? Boxed;
        public Action? Call;
        public Vector3[] Points = [Vector3.One];

        public void Ping() { }
    }

    [Fact]
    public void A_clone_owns_its_arrays_lists_records_and_structs_and_their_references_into_the_tree_point_at_the_copies()
    {
        var outside = new SceneObject("outside").Transform;
        var template = SceneObject.Template("Tree");
        var visual = new SceneObject("Visual", template.Transform);
        var peer = visual.Add(new Holder());
        var owner = template.Add(new Owner
        {
            Targets = [visual.Transform, outside, null],
            Peers = { peer },
            Record = new Part { At = visual.Transform },
            Pair = new Link { To = visual.Transform, Weight = 3 },
            Boxed = new Link { To = visual.Transform, Weight = 4 },
        });
        // Set after Add because the delegate needs the finished owner as its target.
        owner.Call = owner.Ping;

        var copy = runtime.Instantiate(template);
        var copied = copy.GetComponent<Owner>()!;
        var copiedVisual = copy.Transform.GetChild(0);

        Assert.NotSame(owner.Targets, copied.Targets);
        // One array covers three cases: a reference into the tree becomes the copy, one outside it
        // is kept, and null stays null.
        Assert.Equal(new Transform?[] { copiedVisual, outside, null }, copied.Targets);
        Assert.NotSame(owner.Peers, copied.Peers);
        // The list is new and its single entry is the holder on the copied child, not the
        // template's holder.
        Assert.Same(copiedVisual.SceneObject.GetComponent<Holder>(), Assert.Single(copied.Peers));
        Assert.NotSame(owner.Record, copied.Record);
        Assert.Same(copiedVisual, copied.Record.At);
        Assert.NotSame(owner.Record.Weights, copied.Record.Weights);
        Assert.Equal((copiedVisual, 3), (copied.Pair.To, copied.Pair.Weight));
        var boxed = Assert.IsType<Link>(copied.Boxed);
        Assert.Equal((copiedVisual, 4), (boxed.To, boxed.Weight));
        // A delegate bound to the template's component must be bound to the copy, or calling it
        // would act on the template.
        Assert.Same(copied, copied.Call!.Target);
        Assert.NotSame(owner.Points, copied.Points);
        Assert.Equal(owner.Points, copied.Points);
        // The template is left as it was.
        Assert.Same(visual.Transform, owner.Targets[0]);
        Assert.Same(visual.Transform, owner.Pair.To);
    }

    [Fact]
    public void Children_lookup_is_self_then_active_descendants_depth_first()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        var inactive = new SceneObject("hidden", root.Transform);
        inactive.SetActive(false);
        var hiddenCam = inactive.Add(new Camera());
        // Sits two levels down, under the first child, while the next camera is one level down
        // under the second child. A breadth-first search would find that one first, so this setup
        // tells the two orders apart.
        var deepCam = a1.Add(new Camera());
        b.Add(new Camera());

        Assert.Same(deepCam, root.GetComponentInChildren<Camera>());
        var own = root.Add(new Camera());
        Assert.Same(own, root.GetComponentInChildren<Camera>());
        // The conditional gives own only if the upward search from a1 stops at a1's own camera,
        // and otherwise null, which fails the assertion.
        Assert.Same(own, a1.GetComponentInParent<Camera>() == deepCam ? own : null);
        // A hidden object's own component is skipped too, even when the search starts at that
        // object, unless inactive ones are asked for.
        Assert.Null(inactive.GetComponentInChildren<Camera>());
        Assert.Same(hiddenCam, inactive.GetComponentInChildren<Camera>(includeInactive: true));
    }

    [Fact]
    public void FindFirst_skips_inactive_objects()
    {
        var off = new SceneObject("off");
        off.Add(new Camera());
        // The hidden camera was made first, so a search that ignored the active state would
        // probably meet it first.
        off.SetActive(false);
        var on = new SceneObject("on").Add(new Camera());
        Assert.Same(on, runtime.FindFirst<Camera>());
    }

    [Fact]
    public void A_clone_has_the_exact_name_and_pose_and_its_own_state()
    {
        var outside = new SceneObject("outside").Transform;
        var shared = new Material();
        var template = SceneObject.Template("Wood");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        template.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        var visual = new SceneObject("Visual", template.Transform);
        var holder = template.Add(new Holder { Inside = visual.Transform, Outside = outside, Shared = shared });
        // Adding to a template runs no creation hook, so the count is still zero when the clone is
        // made.
        Assert.Equal(0, holder.Created);

        var copy = runtime.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;

        // The name is taken over unchanged, with no suffix for the copy.
        Assert.Equal("Wood", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(45f, copy.Transform.LocalEulerAngles.Y, 3);
        Assert.Same(copy.Transform.GetChild(0), copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Same(shared, copied.Shared);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        // The copy starts from the template's zero and its own creation hook raises it to one.
        Assert.Equal(1, copied.Created);
        Assert.NotEqual(holder.Id, copied.Id);
        Assert.Contains(copy, runtime.Roots);
    }
}
