using Engine;

namespace Benchmarks.Physics;

/// <summary>
/// A long track of moving colliders at an even density: half are bodies with spheres sent along +Z through their
/// body, half are trigger boxes slid the other way by setting their transforms, so pairs begin and end every step.
/// </summary>
static class MovingColliderScene
{
    const float Spacing = 0.5f;

    sealed class BodyMover : Component
    {
        public Rigidbody Body = null!;
        public float Speed;
        public float Length;

        protected override void OnPhysicsStep()
        {
            var p = Body.Position + new Vector3(0, 0, Speed * Time.FixedDeltaTime);
            if (p.Z > Length) p.Z -= Length;
            Body.MovePosition(p);
        }
    }

    sealed class Slider : Component
    {
        public float Speed;
        public float Length;

        protected override void OnPhysicsStep()
        {
            var p = Transform.Position - new Vector3(0, 0, Speed * Time.FixedDeltaTime);
            if (p.Z < 0) p.Z += Length;
            Transform.Position = p;
        }
    }

    sealed class Counter : Component
    {
        public static long Begins;

        protected override void OnContactBegin(Collider other) => Begins++;
    }

    /// <summary>Contact begins heard by the trigger boxes since the process started.</summary>
    public static long Begins => Counter.Begins;

    /// <summary>A fresh runtime holding <paramref name="count"/> colliders, stepped until its sets have grown.</summary>
    public static Runtime Build(int count, bool allPairs)
    {
        var runtime = Runtime.Reset();
        PhysicsSystem.Current.AllPairs = allPairs;
        var random = new Random(11);
        float length = count * Spacing;
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("c" + i);
            o.Transform.Position = new Vector3((float)random.NextDouble() * 8 - 4, 0, (float)random.NextDouble() * length);
            float speed = 2f + (float)random.NextDouble() * 8f;
            if (i % 2 == 0)
            {
                var body = o.Add(new Rigidbody());
                o.Add(new SphereCollider { Radius = 0.4f });
                o.Add(new BodyMover { Body = body, Speed = speed, Length = length });
            }
            else
            {
                o.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f, 1, 0.6f) });
                o.Add(new Slider { Speed = speed, Length = length });
                o.Add(new Counter());
            }
        }
        for (int i = 0; i < 300; i++) runtime.Step(Clock.PhysicsStep);
        return runtime;
    }

    /// <summary>Bytes the current thread allocates over a number of steady steps, per step.</summary>
    public static double BytesPerStep(Runtime runtime, int steps) =>
        SteadyFrames.BytesPerFrame(() => runtime.Step(Clock.PhysicsStep), 0, steps);
}
