using Engine;

namespace Engine.Tests.Physics;

public class BlockingTests
{
    const float Step = Clock.PhysicsStep;  // one step a frame
    readonly Runtime runtime = Runtime.Reset();

    static BoxCollider Wall(Vector3 at, Vector3 size, float yaw = 0f, bool trigger = false)
    {
        var wall = new SceneObject("wall");
        wall.Transform.Position = at;
        wall.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return wall.Add(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    static Rigidbody Walker(Collider shape, Vector3 at = default)
    {
        var walker = new SceneObject("walker");
        walker.Transform.Position = at;
        var body = walker.Add(new Rigidbody());
        walker.Add(shape);
        return body;
    }

    /// <summary>Sends the body on by <paramref name="by"/> at every step, as a steered character does.</summary>
    void Walk(Rigidbody body, Vector3 by, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            body.MovePosition(body.Position + by);
            runtime.Step(Step);
        }
    }

    static Collider Shape(string name) => name switch
    {
        "sphere" => new SphereCollider { Radius = 0.5f },
        "standing capsule" => new CapsuleCollider { Center = new Vector3(0, 1, 0), Radius = 0.5f, Height = 2f },
        _ => new CapsuleCollider { Radius = 0.5f, Height = 3f, Axis = Axis.Z },
    };

    [Theory]
    [InlineData("sphere")]
    [InlineData("standing capsule")]
    [InlineData("lying capsule")]
    public void A_body_walking_into_a_wall_stops_at_it_and_slides_along_it(string shape)
    {
        // The wall's face toward the walker stands at x 1.75, from below the ground to well above it.
        Wall(new Vector3(2, 1, 0), new Vector3(0.5f, 4, 40));
        var body = Walker(Shape(shape));
        Walk(body, new Vector3(0.1f, 0, 0.1f), 50);
        Assert.Equal(new Vector3(1.25f, 0, 5), body.Position, new Vector3Comparer(0.001f));
    }

    [Fact]
    public void A_wall_turned_about_y_stops_the_body_on_its_slanted_face_and_lets_it_slide_along()
    {
        // Turned 45 degrees, the wall's face toward the walker is the line x + z = 4 / sqrt 2 (the wall's centre
        // 2 from the origin along the diagonal, half its thickness 0.25 nearer).
        float face = 2f - 0.25f;
        Wall(new Vector3(2, 1, 2) / MathF.Sqrt(2), new Vector3(30, 4, 0.5f), yaw: 45);
        var body = Walker(new SphereCollider { Radius = 0.5f });
        Walk(body, new Vector3(0, 0, 0.1f), 60);
        var p = body.Position;
        float fromWall = face - (p.X + p.Z) / MathF.Sqrt(2);
        Assert.Equal(0.5f, fromWall, 0.001f);
        Assert.True(p.X < -1f, $"slid to {p}");
    }

    [Fact]
    public void A_body_walking_into_a_corner_stays_out_of_both_walls()
    {
        Wall(new Vector3(2, 1, 0), new Vector3(0.5f, 4, 10));
        Wall(new Vector3(0, 1, 2), new Vector3(10, 4, 0.5f));
        var body = Walker(new SphereCollider { Radius = 0.5f });
        Walk(body, new Vector3(0.1f, 0, 0.1f), 50);
        Assert.Equal(new Vector3(1.25f, 0, 1.25f), body.Position, new Vector3Comparer(0.001f));
    }

    [Fact]
    public void A_body_sent_with_its_middle_into_a_post_comes_out_across_the_nearest_face()
    {
        Wall(new Vector3(0, 1, 0), new Vector3(1, 4, 1));
        var body = Walker(Shape("standing capsule"), new Vector3(-3, 0, 0));
        runtime.Step(Step);
        // The post's faces are 0.2 away toward -x, 0.1 toward +z; the capsule's radius on top.
        body.MovePosition(new Vector3(-0.3f, 0, 0.4f));
        runtime.Step(Step);
        Assert.Equal(new Vector3(-0.3f, 0, 1f), body.Position, new Vector3Comparer(0.001f));
    }

    [Theory]
    [InlineData(true, false)]   // the wall is a trigger
    [InlineData(false, true)]   // the walker's own collider is a trigger
    public void A_trigger_never_blocks(bool wallTrigger, bool walkerTrigger)
    {
        Wall(new Vector3(2, 1, 0), new Vector3(0.5f, 4, 10), trigger: wallTrigger);
        var body = Walker(new SphereCollider { Radius = 0.5f, IsTrigger = walkerTrigger });
        Walk(body, new Vector3(0.1f, 0, 0), 40);
        Assert.Equal(4f, body.Position.X, 0.001f);
    }

    [Fact]
    public void Only_bodiless_enabled_colliders_block_and_a_bodys_own_colliders_never_do()
    {
        var body = Walker(new SphereCollider { Radius = 0.5f });
        // A solid box the walker carries, overlapping its sphere.
        var hand = new SceneObject("hand", body.Transform);
        hand.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        hand.Add(new BoxCollider());
        // A solid box on a body of its own, and a disabled wall.
        var other = Walker(new BoxCollider { Size = new Vector3(0.5f, 4, 10) }, new Vector3(2, 1, 0));
        Wall(new Vector3(3, 1, 0), new Vector3(0.5f, 4, 10)).Enabled = false;

        Walk(body, new Vector3(0.1f, 0, 0), 40);
        Assert.Equal(new Vector3(4, 0, 0), body.Position, new Vector3Comparer(0.001f));
        Assert.Equal(new Vector3(2, 1, 0), other.Position);
    }

    [Fact]
    public void A_body_set_down_in_a_wall_by_its_transform_stays_until_it_is_moved_and_contacts_see_where_it_was_pushed()
    {
        Wall(new Vector3(2, 1, 0), new Vector3(0.5f, 4, 10));
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(2.6f, 0, 0);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 1, 1) });
        var journal = new List<string>();
        zone.Add(new ContactProbe { Journal = journal });
        var body = Walker(new SphereCollider { Radius = 0.5f });

        body.Transform.Position = new Vector3(1.5f, 0, 0);
        runtime.Step(Step);
        Assert.Equal(new Vector3(1.5f, 0, 0), body.Position);
        journal.Clear();

        // Sent into the wall far enough to reach the zone behind it, it lands at the wall and the zone hears nothing.
        body.MovePosition(new Vector3(1.7f, 0, 0));
        runtime.Step(Step);
        Assert.Equal(1.25f, body.Position.X, 0.001f);
        Assert.Empty(journal);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
