namespace Benchmarks;

/// <summary>The bytes a benchmark's frames allocate once its runtime is warm, printed by its setup.</summary>
static class SteadyFrames
{
    /// <summary>
    /// Runs <paramref name="warmUp"/> frames unmeasured, then gives the bytes this thread allocates per frame over
    /// <paramref name="measured"/> more.
    /// </summary>
    public static double BytesPerFrame(Action frame, int warmUp, int measured)
    {
        for (int i = 0; i < warmUp; i++) frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measured;
    }
}
