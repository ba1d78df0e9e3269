/*
 * Checks the exact overlap test between boxes, spheres and capsules, and then the search for pairs
 * that is built around it. The named cases place two shapes just inside or just outside touching
 * distance and call ShapeOverlap directly, without a step. The random scene goes through a whole
 * physics step twice, once with the normal sweep and once with each pair tested, and both runs
 * must give the same begin lines.
 */
using Engine;

namespace Engine.Tests.Physics;

public class ShapeOverlapTests
{
    public ShapeOverlapTests() => Runtime.Reset();

    /// <summary>
    /// Puts the collider on a new parentless object, so the local angles and scale are also its
    /// world ones, and returns its shape in world space.
    /// </summary>
    static WorldShape Place(Collider c, Vector3 at, Vector3 euler = default, Vector3? scale = null)
    {
        var o = new SceneObject("shape");
        o.Transform.Position = at;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale ?? Vector3.One;
        o.Add(c);
        // No step runs in these cases, so the world shape has to be brought up to date by hand,
        // after the transform is set and the collider added.
        c.UpdateWorld();
        return c.World;
    }

    /// <summary>
    /// Each case is a delegate, so its objects are made when the test body calls it, after the
    /// constructor's reset. The distances lie close to the limit on either side. A capsule of
    /// height 4 reaches 2 from its centre, caps included, so with a sphere of radius 0.5 it touches
    /// at 2.4 and misses at 2.6. A box turned 45 degrees reaches 0.707, so against an upright one
    /// the limit is 1.207, between 1.2 and 1.25. For two crossed edges it is 1.414, between 1.39
    /// and 1.44.
    /// </summary>
    public static TheoryData<string, Func<bool>> Cases => new()
    {
        // A box turned 45 degrees reaches 0.707 along X.
        { "turned box reaches a sphere", () => Test(Place(new BoxCollider(), default, new(0, 45, 0)), Place(new SphereCollider { Radius = 0.1f }, new(0.75f, 0, 0))) },
        { "turned box misses a sphere", () => !Test(Place(new BoxCollider(), default, new(0, 45, 0)), Place(new SphereCollider { Radius = 0.1f }, new(0.85f, 0, 0))) },
        // Inside the bounding boxes' overlap but beyond the corner's rounding.
        { "sphere off a box corner", () => !Test(Place(new BoxCollider(), default), Place(new SphereCollider { Radius = 0.2f }, new(0.65f, 0.65f, 0))) },
        { "capsule along X reaches", () => Test(Place(new CapsuleCollider { Height = 4, Axis = Axis.X }, default), Place(new SphereCollider(), new(2.4f, 0, 0))) },
        { "capsule along X falls short", () => !Test(Place(new CapsuleCollider { Height = 4, Axis = Axis.X }, default), Place(new SphereCollider(), new(2.6f, 0, 0))) },
        { "capsule along Y does not reach sideways", () => !Test(Place(new CapsuleCollider { Height = 4 }, default), Place(new SphereCollider(), new(2.4f, 0, 0))) },
        { "capsule lying over a box touches", () => Test(Place(new BoxCollider(), default), Place(new CapsuleCollider { Height = 4, Axis = Axis.X }, new(0, 0.9f, 0))) },
        { "capsule lying over a box clears it", () => !Test(Place(new BoxCollider(), default), Place(new CapsuleCollider { Height = 4, Axis = Axis.X }, new(0, 1.2f, 0))) },
        { "capsule end over a box corner clears it", () => !Test(Place(new BoxCollider(), default), Place(new CapsuleCollider { Height = 2, Radius = 0.3f, Axis = Axis.Y }, new(0.8f, 1.8f, 0.8f))) },
        { "turned box corner reaches a box", () => Test(Place(new BoxCollider(), default), Place(new BoxCollider(), new(1.2f, 0, 0), new(0, 0, 45))) },
        { "turned box corner misses a box", () => !Test(Place(new BoxCollider(), default), Place(new BoxCollider(), new(1.25f, 0, 0), new(0, 0, 45))) },
        // Edge over crossing edge: only the axis across both edges parts them.
        { "crossed edges apart", () => !Test(Place(new BoxCollider(), default, new(45, 0, 0)), Place(new BoxCollider(), new(0, 1.44f, 0), new(0, 0, 45))) },
        { "crossed edges touching", () => Test(Place(new BoxCollider(), default, new(45, 0, 0)), Place(new BoxCollider(), new(0, 1.39f, 0), new(0, 0, 45))) },
        { "scaled box reaches along its long side", () => Test(Place(new BoxCollider(), default, scale: new(3, 1, 1)), Place(new SphereCollider { Radius = 0.1f }, new(1.55f, 0, 0))) },
        { "box center and size are local", () => Test(Place(new BoxCollider { Center = new(0, 0.75f, 0.2f), Size = new(0.3f, 0.75f, 1) }, default), Place(new SphereCollider { Radius = 0.05f }, new(0, 1.1f, 0.65f))) },
        { "scaled sphere grows with its largest axis", () => Test(Place(new SphereCollider(), default, scale: new(1, 3, 1)), Place(new SphereCollider { Radius = 0.1f }, new(1.6f, 0, 0))) },
    };

    /// <summary>
    /// Needs an overlap in both argument orders, so a case that expects a touch fails if swapping
    /// the shapes changes the answer.
    /// </summary>
    static bool Test(in WorldShape a, in WorldShape b) => ShapeOverlap.Test(a, b) && ShapeOverlap.Test(b, a);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_exactly(string name, Func<bool> holds) => Assert.True(holds(), name);

    /// <summary>Begin lines of one step over a random scene of mixed shapes, triggers and bodies.</summary>
    static List<string> BeginsOfRandomScene(bool allPairs)
    {
        var runtime = Runtime.Reset();
        PhysicsSystem.Current.AllPairs = allPairs;
        var journal = new List<string>();
        // The fixed seed gives both runs the same scene, as long as the draws below don't depend
        // on allPairs.
        var random = new Random(7);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        for (int i = 0; i < 300; i++)
        {
            // The number makes each name unique, so a journal line names one exact pair and can be
            // compared between runs.
            var o = new SceneObject("o" + i);
            o.Transform.Position = new Vector3(R(-4, 4), R(-1, 1), R(0, 80));
            o.Transform.LocalEulerAngles = new Vector3(R(0, 360), R(0, 360), R(0, 360));
            // One object in three has a body, so the scene also holds overlapping pairs that must
            // stay silent.
            if (i % 3 == 0) o.Add(new Rigidbody());
            Collider c = (i % 4) switch
            {
                0 => new BoxCollider { Size = new Vector3(R(0.2f, 2), R(0.2f, 2), R(0.2f, 3)) },
                1 => new SphereCollider { Radius = R(0.1f, 1) },
                2 => new CapsuleCollider { Radius = R(0.1f, 0.6f), Height = R(0.5f, 3), Axis = (Axis)(i % 3) },
                _ => new BoxCollider { Size = new Vector3(R(0.2f, 1), R(0.2f, 1), R(0.2f, 1)) },
            };
            // Even numbers are triggers, which makes the first kind of box and the capsules
            // triggers, and the spheres and the other boxes solid.
            c.IsTrigger = i % 2 == 0;
            o.Add(c);
            o.Add(new ContactProbe { Journal = journal });
        }
        runtime.Step(Clock.PhysicsStep);
        // The two searches may find the pairs in a different order, and the test is about which
        // contacts there are, so order is taken out.
        journal.Sort(StringComparer.Ordinal);
        return journal;
    }

    [Fact]
    public void The_sweep_finds_the_same_contacts_as_testing_every_pair()
    {
        var swept = BeginsOfRandomScene(allPairs: false);
        var all = BeginsOfRandomScene(allPairs: true);
        // Guards against two nearly empty lists passing as equal; a contact writes up to two
        // lines, so this asks for more than ten pairs.
        Assert.True(swept.Count > 20, $"only {swept.Count} begins");
        Assert.Equal(all, swept);
    }
}
