using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Engine;
using Korvel;
using Korvel.Scenes;

namespace FrameBudget;

/// <summary>
/// The game's own scene booted headless in a fresh data folder and played by the first-level script at the host's
/// fixed frame time in its 540x960 window, with each frame's logic time, allocated bytes and copies made recorded.
/// </summary>
sealed class LevelPlay : IDisposable
{
    public const float FrameTime = 1f / Application.DefaultFrameRate;
    public const int Width = 540, Height = 960;

    /// <param name="NewWait">A routine waited a duration not waited before: the game keeps one wait object per duration.</param>
    /// <param name="NewMoneyText">The HUD's money total was written anew, as a new string.</param>
    public readonly record struct Frame(double Milliseconds, long Bytes, int Copies, bool LevelChange, bool NewWait, bool NewMoneyText);

    // The game's table of waits, one per duration, read to tell the frames that make a new one.
    static readonly ICollection Waits = (ICollection)typeof(Extensions)
        .GetField("WaitDictionary", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    readonly InputScript script;
    readonly string data;
    Manager? manager;
    int frame;

    public LevelPlay()
    {
        data = Path.Combine(Path.GetTempPath(), "korvel-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = data;
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        GameRandom.Seed(7);
        var runtime = Runtime.Reset();
        Screen.SetSize(Width, Height);
        GameScenes.Register(runtime);
        runtime.LoadScene(GameScenes.Main);
        script = InputScript.Load(Repo.FirstLevelScript) ?? throw new InvalidOperationException("The first-level script cannot be read.");
        manager = Manager.Instance;
    }

    /// <summary>The frames from the first to the one after the script's last command, and a second more.</summary>
    public int Length => script.LastFrame + Application.DefaultFrameRate;

    public Frame Step()
    {
        var runtime = Runtime.Current;
        int copies = runtime.CopiesMade, waits = Waits.Count;
        string money = Manager.Instance.UIManager.moneyText.Text;
        script.Feed(frame++);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        runtime.Step(FrameTime);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        bool change = !ReferenceEquals(manager, Manager.Instance);
        manager = Manager.Instance;
        return new Frame(ms, bytes, runtime.CopiesMade - copies, change, Waits.Count != waits,
            !change && !ReferenceEquals(money, manager.UIManager.moneyText.Text));
    }

    public void Dispose()
    {
        DataFolder.Override = null;
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }
}
