/*
 * Checks parenting, Euler angles and identity of transforms. The tests set a pose or parent and
 * read it back through another property, such as world position after a local one, or the forward
 * vector after angles. Vectors are compared by distance, since going through rotations brings
 * rounding.
 */
using Engine;

namespace Engine.Tests.Scene;

public class TransformTests
{
    public TransformTests() => Runtime.Reset();

    [Fact]
    public void SetParent_under_the_same_parent_moves_the_child_last()
    {
        var parent = new SceneObject("p").Transform;
        var a = new SceneObject("a", parent).Transform;
        var b = new SceneObject("b", parent).Transform;

        a.SetParent(parent);

        // Setting the same parent again is not a no-op: a starts at index 0 and ends at index 1,
        // behind b.
        Assert.Equal(new[] { b, a }, new[] { parent.GetChild(0), parent.GetChild(1) });
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_one()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);

        // The parent is both moved and turned, so the child's local pose must change for its world
        // position to stay put.
        child.SetParent(parent, keepWorldPose: true);
        AssertClose(new Vector3(1, 2, 3), child.Position);

        var other = new SceneObject("o").Transform;
        other.LocalPosition = new Vector3(0, 0, 1);
        other.SetParent(parent, keepWorldPose: false);
        AssertClose(new Vector3(0, 0, 1), other.LocalPosition);
        // Yaw 90 turns +Z toward +X.
        AssertClose(new Vector3(11, 0, 0), other.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(80, 270, 5)]
    [InlineData(0, 359, 0)]
    [InlineData(300, 120, 330)]
    public void Euler_angles_round_trip_in_zero_to_360(float x, float y, float z)
    {
        var t = new SceneObject("e").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;

        // The same triple must come back, not another one for the same rotation. The comparison
        // does not wrap, so 359.99 read back for 0 would fail.
        AssertClose(new Vector3(x, y, z), back, 0.01f);
        // The upper bound lies just below 360, so a full turn must read as 0.
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        var t = new SceneObject("e").Transform;
        // Each negative angle gains a full turn: -10 reads as 350 and -90 as 270.
        t.LocalEulerAngles = new Vector3(-10, -90, 0);
        AssertClose(new Vector3(350, 270, 0), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var t = new SceneObject("e").Transform;
        t.LocalEulerAngles = new Vector3(90, 90, 0);
        // Pitch 90 points forward down; the yaw after it leaves it down.
        AssertClose(new Vector3(0, -1, 0), t.Forward);
        t.LocalEulerAngles = new Vector3(0, 90, 90);
        // Roll 90 tips the top to the left (-X); the yaw after it turns that to +Z.
        AssertClose(new Vector3(1, 0, 0), t.Forward);
        AssertClose(new Vector3(0, 0, 1), t.Up);
    }

    [Fact]
    public void Each_transform_and_component_has_its_own_stable_id()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = a.Add(new Camera());
        Assert.NotEqual(a.Transform.Id, b.Transform.Id);
        // The hash code is the id itself, so it does not change when the pose or the hierarchy
        // does.
        Assert.Equal(a.Transform.Id, a.Transform.GetHashCode());
        Assert.Equal(c.Id, c.GetHashCode());
    }

    /// <summary>
    /// The tolerance is the length of the difference vector, not a limit per axis; the angle tests
    /// widen it to 0.01.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
