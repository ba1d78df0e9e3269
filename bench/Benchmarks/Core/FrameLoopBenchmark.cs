/*
 * Measures what one frame of a populated runtime costs. Setup fills a fresh runtime, giving each
 * object an Idle and, by the parity of its index, a Spinner or a Drifter, then prints the bytes a
 * warm frame allocates. The benchmark method steps that same runtime onward, so the scene's state
 * carries over between runs.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Core;

/// <summary>A headless scene of 2,000 objects with frame and step hooks, 600 frames a run.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    const int Frames = 600;
    Runtime runtime = null!;

    sealed class Spinner : Component
    {
        float angle;
        protected override void OnFrame()
        {
            angle += 90f * Time.DeltaTime;
            // The angle is kept in degrees: 90 * 0.01745 is about 1.57 radians, a quarter turn.
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * 0.01745f);
        }
    }

    sealed class Drifter : Component
    {
        protected override void OnPhysicsStep() => Transform.LocalPosition += new Vector3(0, 0, 0.1f);
    }

    /// <summary>Overrides no per-frame hook, so it must cost nothing per frame.</summary>
    sealed class Idle : Component;

    [GlobalSetup]
    public void Setup()
    {
        runtime = Runtime.Reset();
        for (int i = 0; i < 2000; i++)
        {
            var o = new SceneObject("o" + i);
            o.Add(new Idle());
            if (i % 2 == 0) o.Add(new Spinner());
            else o.Add(new Drifter());
        }
        double bytes = SteadyFrames.BytesPerFrame(() => runtime.Step(1f / 60), Frames, Frames);
        Console.WriteLine($"// frame loop: {bytes:0.##} bytes allocated per steady frame");
    }

    /// <summary>
    /// Results are divided by Frames, so the loop must run exactly that many steps.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (int i = 0; i < Frames; i++) runtime.Step(1f / 60);
    }
}
