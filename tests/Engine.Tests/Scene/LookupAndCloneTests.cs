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
        public int Created;
        protected internal override void OnCreated() => Created++;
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
        var deepCam = a1.Add(new Camera());
        b.Add(new Camera());

        Assert.Same(deepCam, root.GetComponentInChildren<Camera>());
        var own = root.Add(new Camera());
        Assert.Same(own, root.GetComponentInChildren<Camera>());
        Assert.Same(own, a1.GetComponentInParent<Camera>() == deepCam ? own : null);
        Assert.Null(inactive.GetComponentInChildren<Camera>());
        Assert.Same(hiddenCam, inactive.GetComponentInChildren<Camera>(includeInactive: true));
    }

    [Fact]
    public void FindFirst_skips_inactive_objects()
    {
        var off = new SceneObject("off");
        off.Add(new Camera());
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
        Assert.Equal(0, holder.Created);

        var copy = runtime.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("Wood", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(45f, copy.Transform.LocalEulerAngles.Y, 3);
        Assert.Same(copy.Transform.GetChild(0), copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Same(shared, copied.Shared);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(1, copied.Created);
        Assert.NotEqual(holder.Id, copied.Id);
        Assert.Contains(copy, runtime.Roots);
    }
}
