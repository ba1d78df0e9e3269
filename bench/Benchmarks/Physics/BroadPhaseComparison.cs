using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Physics;

/// <summary>The same 2,000 moving colliders stepped with the sort and sweep, and with every pair tested; see the ratio.</summary>
[MemoryDiagnoser]
public class BroadPhaseComparison
{
    const int Colliders = 2000;
    Runtime runtime = null!;

    [GlobalSetup(Target = nameof(SortAndSweep))]
    public void SetupSweep() => runtime = MovingColliderScene.Build(Colliders, allPairs: false);

    [GlobalSetup(Target = nameof(AllPairs))]
    public void SetupAllPairs() => runtime = MovingColliderScene.Build(Colliders, allPairs: true);

    [Benchmark(Baseline = true)]
    public void SortAndSweep() => runtime.Step(Clock.PhysicsStep);

    [Benchmark]
    public void AllPairs() => runtime.Step(Clock.PhysicsStep);
}
