using System.Globalization;
using Korvel;

namespace FrameBudget;

/// <summary>
/// The first level played headless twice in one run: cold, as the first level after start, then warm, as the game
/// plays a level after a level change (same runtime, scene loaded anew). Of each play it prints the logic time per
/// frame against the frame budget, and the bytes allocated per frame, with the first second and the level change
/// (save, reload and the new scene's first frame) left out and these frames set apart, each for its reason:
/// - a pool makes a copy (nothing is made before its first take), with the bytes per copy made;
/// - a hidden object is shown for the first time, which is when it is created;
/// - a stepped routine starts: each start of a routine method makes its iterator, and tissue pieces start one per
///   sheet, desks and piles one per visit;
/// - a routine waits a duration the game's table of waits does not hold: it keeps one wait object per duration
///   (starting over when full), and the desks' delays are tweened, so most of theirs are new;
/// - cold only: the play again has no frame within two either way (its clock reads later, so a timing can land a
///   frame apart) that allocates for none of these reasons, so what grew is the runtime's and the game's own
///   tables reaching their working size, once a run.
/// A frame with two reasons counts under the first.
/// Every other frame should allocate nothing.
/// </summary>
static class LevelBenchmark
{
    const double BudgetMs = 1000.0 / 60;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Run()
    {
        Console.WriteLine("== the first level, headless (logic and allocation per frame)");
        using var play = new LevelPlay();
        var cold = Play(play);
        play.Restart();
        var warm = Play(play);
        Report("cold", cold, warm);
        Report("warm", warm, null);
    }

    /// <summary>One play through; each frame with whether it belongs to the level change.</summary>
    static (LevelPlay.Frame Frame, bool Change)[] Play(LevelPlay play)
    {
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

    static void Report(string run, (LevelPlay.Frame Frame, bool Change)[] frames, (LevelPlay.Frame Frame, bool Change)[]? again)
    {
        var times = frames.Select(f => f.Frame.Milliseconds).ToList();
        Console.WriteLine(string.Format(Invariant,
            "{0}: {1} frames; logic per frame median {2:0.000} ms ({3:0.0%} of the 16.7 ms budget), p99 {4:0.000} ms ({5:0.0%}), max {6:0.000} ms ({7:0.0%})",
            run, frames.Length, Stats.Median(times), Stats.Median(times) / BudgetMs, Stats.Percentile(times, 99),
            Stats.Percentile(times, 99) / BudgetMs, times.Max(), times.Max() / BudgetMs));

        var counted = Enumerable.Range(0, frames.Length).Skip(60).Where(i => !frames[i].Change).ToList();
        var copying = counted.Where(i => frames[i].Frame.Copies > 0).Select(i => frames[i].Frame).ToList();
        var steady = counted.Where(i => frames[i].Frame.Copies == 0).ToList();
        var allocating = steady.Where(i => frames[i].Frame.Bytes > 0).ToList();
        var shown = allocating.Where(i => frames[i].Frame.Created > 0).ToList();
        var started = allocating.Except(shown).Where(i => frames[i].Frame.Routines > 0).ToList();
        var waits = allocating.Except(shown).Except(started).Where(i => frames[i].Frame.NewWait).ToList();
        var explained = shown.Concat(started).Concat(waits).ToList();
        var once = again == null ? [] : allocating.Except(explained).Where(i => QuietAround(again, i)).ToList();
        var rest = allocating.Except(explained).Except(once).ToList();
        Console.WriteLine(string.Format(Invariant,
            "{0}: steady frames from the second second on: {1}, of which allocate {2} ({3:0.0%}), mean {4:0.#} B a frame, max {5} B",
            run, steady.Count, allocating.Count, allocating.Count / (double)Math.Max(1, steady.Count),
            steady.Count > 0 ? steady.Average(i => frames[i].Frame.Bytes) : 0, Max(frames, steady)));
        Console.WriteLine(string.Format(Invariant, "{0}:   {1} show a hidden object for the first time, creating it ({2})", run, shown.Count, Bytes(frames, shown)));
        Console.WriteLine(string.Format(Invariant, "{0}:   {1} start a stepped routine ({2})", run, started.Count, Bytes(frames, started)));
        Console.WriteLine(string.Format(Invariant, "{0}:   {1} make a wait for a duration the table of waits does not hold ({2})", run, waits.Count, Bytes(frames, waits)));
        if (again != null)
            Console.WriteLine(string.Format(Invariant, "{0}:   {1} allocate nothing when the level is played again: tables reaching their working size ({2})",
                run, once.Count, Bytes(frames, once)));
        Console.WriteLine(string.Format(Invariant, "{0}:   {1} allocate for none of these reasons (goal 0){2}",
            run, rest.Count, rest.Count > 0 ? $" ({Bytes(frames, rest)}; frames {string.Join(", ", rest.Take(12))})" : ""));
        int copies = copying.Sum(f => f.Copies);
        Console.WriteLine(string.Format(Invariant,
            "{0}: frames making copies: {1}, {2} copies, {3:0} B per copy made, max {4} B in a frame",
            run, copying.Count, copies, copying.Sum(f => f.Bytes) / (double)Math.Max(1, copies), copying.Count > 0 ? copying.Max(f => f.Bytes) : 0));
    }

    const int Drift = 2;

    static bool QuietAround((LevelPlay.Frame Frame, bool Change)[] frames, int at)
    {
        for (int i = Math.Max(0, at - Drift); i <= Math.Min(frames.Length - 1, at + Drift); i++)
            if (frames[i].Frame is { Bytes: > 0, Copies: 0, Created: 0, Routines: 0, NewWait: false }) return false;
        return true;
    }

    static long Max((LevelPlay.Frame Frame, bool Change)[] frames, List<int> picked) =>
        picked.Count > 0 ? picked.Max(i => frames[i].Frame.Bytes) : 0;

    static string Bytes((LevelPlay.Frame Frame, bool Change)[] frames, List<int> picked) =>
        picked.Count == 0 ? "none" : string.Format(Invariant, "mean {0:0} B, max {1} B", picked.Average(i => frames[i].Frame.Bytes), Max(frames, picked));
}
