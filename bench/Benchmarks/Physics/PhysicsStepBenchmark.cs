/*
 * Times one physics step at several collider counts, on a scene that Build has already stepped
 * until warm, after Setup prints its allocations, contacts and contact begins.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Physics;

/// <summary>One physics step (moves, placing, sort and sweep, contact hooks) over a growing number of moving colliders.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    Runtime runtime = null!;

    [Params(500, 2000, 8000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = MovingColliderScene.Build(Colliders, allPairs: false);
        // Begins counts over the whole process, so the earlier total is subtracted; the 200 steps
        // run and the 200.0 divisor must stay equal.
        long begins = MovingColliderScene.Begins;
        double bytes = MovingColliderScene.BytesPerStep(runtime, 200);
        double perStep = (MovingColliderScene.Begins - begins) / 200.0;
        Console.WriteLine($"// physics, {Colliders} colliders: {bytes:0.##} bytes allocated per steady step, " +
                          $"{PhysicsSystem.Current.ContactCount} contacts, {perStep:0.#} begins a step");
    }

    [Benchmark]
    public void Step() => runtime.Step(Clock.PhysicsStep);
}
