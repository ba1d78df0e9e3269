using System.Globalization;
using Korvel;

namespace FrameBudget;

/// <summary>
/// The first level played headless twice: cold, with the first-use costs, then warm. Of each play it prints the
/// logic time per frame against the frame budget, and the bytes allocated per frame: frames in which a pool makes
/// a copy apart (with their bytes per copy made), the level change (save, reload and the new scene's first frame)
/// apart, and the first second left out. Every other frame should allocate nothing.
/// </summary>
static class LevelBenchmark
{
    const double BudgetMs = 1000.0 / 60;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Run()
    {
        Console.WriteLine("== the first level, headless (logic and allocation per frame)");
        var cold = Play();
        var warm = Play();
        Report("cold", cold);
        Report("warm", warm);
    }

    /// <summary>One play through; each frame with whether it belongs to the level change.</summary>
    static (LevelPlay.Frame Frame, bool Change)[] Play()
    {
        using var play = new LevelPlay();
        int frame = 0, saved = -1, loaded = -1;
        Action onSave = () => saved = frame;
        SaveGameEvent.GameSaveEvent.AddListener(onSave);
        var frames = new LevelPlay.Frame[play.Length];
        for (; frame < frames.Length; frame++)
        {
            frames[frame] = play.Step();
            if (frames[frame].LevelChange && loaded < 0) loaded = frame;
        }
        SaveGameEvent.GameSaveEvent.RemoveListener(onSave);
        // From the save to the new scene's first frame, which loads the saves.
        int last = loaded >= 0 ? loaded + 1 : saved;
        return frames.Select((f, i) => (f, saved >= 0 && i >= saved && i <= last)).ToArray();
    }

    static double Mean(List<LevelPlay.Frame> frames) => frames.Count > 0 ? frames.Average(f => f.Bytes) : 0;

    static void Report(string run, (LevelPlay.Frame Frame, bool Change)[] frames)
    {
        var times = frames.Select(f => f.Frame.Milliseconds).ToList();
        var steady = frames.Skip(60).Where(f => f.Frame.Copies == 0 && !f.Change).Select(f => f.Frame).ToList();
        var copying = frames.Skip(60).Where(f => f.Frame.Copies > 0 && !f.Change).Select(f => f.Frame).ToList();
        int copies = copying.Sum(f => f.Copies);
        long copyBytes = copying.Sum(f => f.Bytes);
        int allocating = steady.Count(f => f.Bytes > 0);
        var waits = steady.Where(f => f.Bytes > 0 && f.NewWait).ToList();
        var texts = steady.Where(f => f.Bytes > 0 && !f.NewWait && f.NewMoneyText).ToList();
        var rest = steady.Where(f => f.Bytes > 0 && !f.NewWait && !f.NewMoneyText).ToList();
        Console.WriteLine(string.Format(Invariant,
            "{0}: {1} frames; logic per frame median {2:0.000} ms ({3:0.0%} of the 16.7 ms budget), p99 {4:0.000} ms ({5:0.0%}), max {6:0.000} ms ({7:0.0%})",
            run, frames.Length, Stats.Median(times), Stats.Median(times) / BudgetMs, Stats.Percentile(times, 99),
            Stats.Percentile(times, 99) / BudgetMs, times.Max(), times.Max() / BudgetMs));
        Console.WriteLine(string.Format(Invariant,
            "{0}: steady frames from the second second on: {1}, of which allocate {2} ({3:0.0%}; goal 0), mean {4:0.#} B a frame, max {5} B",
            run, steady.Count, allocating, allocating / (double)Math.Max(1, steady.Count),
            steady.Count > 0 ? steady.Average(f => f.Bytes) : 0, steady.Count > 0 ? steady.Max(f => f.Bytes) : 0));
        Console.WriteLine(string.Format(Invariant,
            "{0}:   of those, {1} make a wait for a duration not waited before ({2:0} B each), {3} more write the money total anew ({4:0} B each), {5} neither (mean {6:0} B, max {7} B)",
            run, waits.Count, Mean(waits), texts.Count, Mean(texts), rest.Count, Mean(rest), rest.Count > 0 ? rest.Max(f => f.Bytes) : 0));
        Console.WriteLine(string.Format(Invariant,
            "{0}: frames making copies: {1}, {2} copies, {3:0} B per copy made, max {4} B in a frame",
            run, copying.Count, copies, copyBytes / (double)Math.Max(1, copies), copying.Count > 0 ? copying.Max(f => f.Bytes) : 0));
    }
}
