using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Tweening;

/// <summary>
/// 10,000 transform moves running at once, a frame at a time, beside the floor: a plain array loop doing the
/// same 10,000 eased interpolations (the Ratio column is the tweens' cost over that floor). The same moves taken
/// the general way show what the straight path saves.
/// </summary>
[MemoryDiagnoser]
public class ConcurrentTweensBenchmark
{
    const int Count = 10_000;
    const int Frames = 60;
    const float Delta = 1f / 60;
    const float Duration = 1.5f;
    Runtime runtime = null!;
    readonly Vector3[] starts = new Vector3[Count];
    readonly Vector3[] ends = new Vector3[Count];
    readonly Vector3[] positions = new Vector3[Count];
    float elapsed;

    [GlobalSetup]
    public void Setup() => Build(straightPath: true);

    [GlobalSetup(Target = nameof(GeneralPathFrames))]
    public void SetupGeneralPath() => Build(straightPath: false);

    void Build(bool straightPath)
    {
        runtime = Runtime.Reset();
        runtime.System<TweenSystem>().StraightPath = straightPath;
        GameRandom.Seed(1);
        for (int i = 0; i < Count; i++)
        {
            var t = new SceneObject("o" + i).Transform;
            starts[i] = t.Position = GameRandom.InsideUnitSphere * 10f;
            ends[i] = GameRandom.InsideUnitSphere * 10f;
            t.MoveTo(ends[i], Duration).SetLoops(-1, LoopType.Yoyo);
        }
        double bytes = SteadyFrames.BytesPerFrame(() => runtime.Step(Delta), Frames * 2, Frames * 10);
        Console.WriteLine($"// {Count} concurrent tweens: {bytes:0.##} bytes allocated per steady frame");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TweenFrames() => RunFrames();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void GeneralPathFrames() => RunFrames();

    void RunFrames()
    {
        for (int i = 0; i < Frames; i++) runtime.Step(Delta);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void PlainLoopFrames()
    {
        for (int f = 0; f < Frames; f++)
        {
            elapsed += Delta;
            float passes = elapsed / Duration;
            int pass = (int)passes;
            float u = passes - pass;
            if ((pass & 1) == 1) u = 1f - u;
            for (int i = 0; i < Count; i++)
                positions[i] = Vector3.Lerp(starts[i], ends[i], Easing.Evaluate(Ease.OutQuad, u));
        }
    }
}
