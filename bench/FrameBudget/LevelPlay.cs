using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Engine;
using Korvel;
using Korvel.Scenes;

namespace FrameBudget;

/// <summary>
/// The game's own scene booted headless in a fresh data folder and played by the first-level script at the host's
/// fixed frame time in its 540x960 window, with each frame's logic time, allocated bytes, copies made and
/// components created recorded. <see cref="Restart"/> plays the level again in the same run.
/// </summary>
sealed class LevelPlay : IDisposable
{
    public const float FrameTime = 1f / Application.DefaultFrameRate;
    public const int Width = 540, Height = 960;

    /// <param name="Created">Creation hooks run, in copies or in hidden objects shown for the first time.</param>
    /// <param name="Routines">Stepped routines started: each start of a routine method makes its iterator.</param>
    /// <param name="NewWait">A routine waited a duration the game's table of waits, one per duration, did not hold.</param>
    public readonly record struct Frame(double Milliseconds, long Bytes, int Copies, int Created, int Routines, bool LevelChange, bool NewWait);

    // The game's table of waits, one per duration, read to tell the frames that make a new one.
    static readonly ICollection Waits = (ICollection)typeof(Extensions)
        .GetField("WaitDictionary", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    InputScript script = null!;
    readonly string data;
    Manager? manager;
    int frame;

    public LevelPlay()
    {
        data = Path.Combine(Path.GetTempPath(), "korvel-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = data;
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        Screen.SetSize(Width, Height);
        GameScenes.Register(runtime);
        Start();
    }

    /// <summary>
    /// The level from its start again in the same run, as the game goes on after a level change (the same runtime,
    /// its systems and the game's static tables kept): the saves are wiped, so the scene loads the first level again.
    /// </summary>
    public void Restart()
    {
        Directory.Delete(data, recursive: true);
        Start();
    }

    void Start()
    {
        GameRandom.Seed(7);
        script = InputScript.Load(Repo.FirstLevelScript) ?? throw new InvalidOperationException("The first-level script cannot be read.");
        Runtime.Current.LoadScene(GameScenes.Main);
        manager = Manager.Instance;
        frame = 0;
    }

    /// <summary>The frames from the first to the one after the script's last command, and a second more.</summary>
    public int Length => script.LastFrame + Application.DefaultFrameRate;

    public Frame Step()
    {
        var runtime = Runtime.Current;
        int copies = runtime.CopiesMade, created = runtime.ComponentsCreated, routines = runtime.RoutinesStarted, waits = Waits.Count;
        script.Feed(frame++);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        runtime.Step(FrameTime);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        bool change = !ReferenceEquals(manager, Manager.Instance);
        manager = Manager.Instance;
        return new Frame(ms, bytes, runtime.CopiesMade - copies, runtime.ComponentsCreated - created,
            runtime.RoutinesStarted - routines, change, Waits.Count != waits);
    }

    public void Dispose()
    {
        DataFolder.Override = null;
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }
}
