/*
 * Measures the cost of short-lived tweens. Setup warms the runtime by running Frame, prints the
 * bytes and completions per frame, and leaves the runtime for ChurnFrames to continue with the
 * same Frame method.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Tweening;

/// <summary>1,000 tweens made and run to their end every frame: after warm-up the pool serves them all.</summary>
[MemoryDiagnoser]
public class TweenChurnBenchmark
{
    const int Count = 1_000;
    const int Frames = 60;
    const float Delta = 1f / 60;
    Runtime runtime = null!;
    readonly Transform[] transforms = new Transform[Count];
    Action onComplete = null!;
    int completed;

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        // One delegate shared by all the tweens, so that Frame doesn't allocate a new one per
        // tween and spoil the count.
        onComplete = () => completed++;
        for (int i = 0; i < Count; i++) transforms[i] = new SceneObject("o" + i).Transform;
        for (int i = 0; i < Frames; i++) Frame();
        // Counted over the measured frames only.
        completed = 0;
        double bytes = SteadyFrames.BytesPerFrame(Frame, 0, Frames * 10);
        // Whole-number division rounds down: 599,999 completions over 600 frames would print 999.
        Console.WriteLine($"// {Count} tweens made and completed per frame: {bytes:0.##} bytes allocated per steady frame, {completed / (Frames * 10)} completions per frame");
    }

    void Frame()
    {
        // The duration of 0.01 s is shorter than one step of about 0.0167 s.
        for (int i = 0; i < Count; i++)
            transforms[i].MoveTo(new Vector3(i, 1f, 0f), 0.01f).SetId(i).OnComplete(onComplete);
        runtime.Step(Delta);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void ChurnFrames()
    {
        for (int i = 0; i < Frames; i++) Frame();
    }
}
