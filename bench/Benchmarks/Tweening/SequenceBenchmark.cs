using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Tweening;

/// <summary>
/// 1,000 sequences made and played to their end at 60 frames a second, as the game's are: a move and a scale
/// together, an interval, a call and a second move, 0.6 s in all. The dense ones put a call every hundredth of a
/// second besides, so each frame stops at one or two moments on its way; the sparse ones cross one every few frames.
/// </summary>
[MemoryDiagnoser]
public class SequenceBenchmark
{
    const int Count = 1_000;
    const float Delta = 1f / 60;
    const int Frames = 40;  // the 0.6 s and the frame each sequence waits to start
    static readonly Action Call = static () => { };

    Runtime runtime = null!;
    Transform[] targets = null!;

    [Params(false, true)]
    public bool Dense;

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        targets = new Transform[Count];
        for (int i = 0; i < Count; i++) targets[i] = new SceneObject("o" + i).Transform;
        double bytes = SteadyFrames.BytesPerFrame(PlayAll, 3, 5);
        Console.WriteLine($"// {Count} {(Dense ? "dense" : "sparse")} sequences: {bytes:0.##} bytes allocated per play-through");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void PlayAll()
    {
        for (int i = 0; i < Count; i++) Make(targets[i]);
        for (int f = 0; f < Frames; f++) runtime.Step(Delta);
    }

    void Make(Transform t)
    {
        var s = Tween.Sequence();
        if (Dense)
            for (int k = 0; k < 60; k++) s.AppendInterval(0.01f).AppendCallback(Call);
        s.Insert(0f, t.MoveTo(new Vector3(0f, 1f, 0f), 0.25f))
            .Insert(0f, t.ScaleTo(Vector3.One * 2f, 0.25f))
            .Insert(0.35f, t.MoveTo(Vector3.Zero, 0.25f))
            .JoinCallback(Call);
    }
}
