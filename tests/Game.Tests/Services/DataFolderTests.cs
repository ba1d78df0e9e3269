using Engine;

namespace Korvel.Tests.Services;

/// <summary>
/// A data folder or a save file that cannot be used: the game plays on with the values it can trust, says so in one
/// line, and the next-level press still reports, advances, fades and reloads.
/// </summary>
public class DataFolderTests : IDisposable
{
    // The editor's values; a good save holds others, so the test can tell which were taken.
    const int EditorCount = 3, EditorIndex = 2;
    static readonly (int, int, float) Editor = (EditorCount, EditorIndex, 0f);
    static readonly (int, int, float) Saved = (7, 1, 40f);

    readonly DataFolderScope data = new();

    public void Dispose()
    {
        if (Directory.Exists(data.Folder)) UnixFiles.SetMode(data.Folder, (UnixFileMode)0b111_000_000);
        data.Dispose();
    }

    /// <param name="Unix">Needs what only the file systems of Linux and its kin have: pipes, devices, file modes.</param>
    /// <param name="Arrange">Runs after the good save is written, before the scene loads.</param>
    /// <param name="DuringPlay">Runs after the first frames, before the press.</param>
    /// <param name="AtStart">The error lines of the first frames, each as words it holds.</param>
    /// <param name="AtPress">The error lines from the press to the reloaded scene's first frames.</param>
    /// <param name="Played">Level number, index and money during the first level.</param>
    /// <param name="Reloaded">The same after the press, as read back by the reloaded scene.</param>
    sealed record Case(
        bool Unix, Action<DataFolderScope>? Arrange, Action<DataFolderScope>? DuringPlay, bool AsNobody,
        string[][] AtStart, string[][] AtPress, (int, int, float) Played, (int, int, float) Reloaded);

    static readonly Dictionary<string, Case> Cases = new()
    {
        ["the folder is a file"] = new(
            false, d => { Directory.Delete(d.Folder, recursive: true); File.WriteAllText(d.Folder, ""); }, null, false,
            [["cannot be made", "is a file", "progress will not be kept"]], [["Could not save", "Level.json", "UI.json"]],
            Editor, Editor),
        ["the folder becomes a file during play"] = new(
            false, null, d => { Directory.Delete(d.Folder, recursive: true); File.WriteAllText(d.Folder, ""); }, false,
            [], [["cannot be made", "progress will not be kept"], ["Could not save", "Level.json", "UI.json"]],
            Saved, Editor),
        ["the folder may not be read"] = new(
            true, d => UnixFiles.SetMode(d.Folder, UnixFileMode.None), null, true,
            [["cannot be read", "progress will not be kept"]], [["Could not save", "Level.json", "UI.json"]],
            Editor, Editor),
        ["the level file may not be read"] = new(
            true, d =>
            {
                UnixFiles.SetMode(d.PathOf(ServiceRig.LevelFile), UnixFileMode.None);
                UnixFiles.SetMode(d.Folder, (UnixFileMode)0b111_111_111);
            },
            null, true, [["Level.json", "may not be read"]], [], (EditorCount, EditorIndex, 40f), (EditorCount + 1, EditorIndex + 1, 40f)),
        ["the level file is a pipe"] = new(
            true, d => { File.Delete(d.PathOf(ServiceRig.LevelFile)); UnixFiles.MakePipe(d.PathOf(ServiceRig.LevelFile)); }, null, false,
            [["Level.json", "a pipe or a device"]], [], (EditorCount, EditorIndex, 40f), (EditorCount + 1, EditorIndex + 1, 40f)),
        ["the level file links to an endless device"] = new(
            true, d => { File.Delete(d.PathOf(ServiceRig.LevelFile)); File.CreateSymbolicLink(d.PathOf(ServiceRig.LevelFile), "/dev/zero"); }, null, false,
            [["Level.json", "a pipe or a device"]], [], (EditorCount, EditorIndex, 40f), (EditorCount + 1, EditorIndex + 1, 40f)),
        ["the level file is 50 MB"] = new(
            false, d => { using var big = File.OpenWrite(d.PathOf(ServiceRig.LevelFile)); big.SetLength(50 << 20); }, null, false,
            [["Level.json", $"{50 << 20} bytes"]], [], (EditorCount, EditorIndex, 40f), (EditorCount + 1, EditorIndex + 1, 40f)),
        ["the level number is the largest int"] = new(
            false, _ => SaveStore.Save(ServiceRig.LevelFile, new LevelManagerData { levelCount = int.MaxValue, levelIndex = 1 }), null, false,
            [], [], (int.MaxValue, 1, 40f), (int.MaxValue, 2, 40f)),
    };

    public static TheoryData<string> CaseNames()
    {
        var names = new TheoryData<string>();
        foreach (var (name, c) in Cases)
            if ((!c.Unix || !OperatingSystem.IsWindows()) && (!c.AsNobody || UnixFiles.CanRunAsNobody)) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Costs_one_line_keeps_the_values_it_can_trust_and_the_press_still_reloads(string name)
    {
        var c = Cases[name];
        SaveStore.Save(ServiceRig.LevelFile, new LevelManagerData { levelCount = Saved.Item1, levelIndex = Saved.Item2 });
        SaveStore.Save(ServiceRig.MoneyFile, new UIManagerSaveData { money = Saved.Item3 });
        c.Arrange?.Invoke(data);
        Log.Clear();

        void Play()
        {
            var rig = new ServiceRig { StartCount = EditorCount, StartIndex = EditorIndex }.Start();
            ServiceRig.Run(0.1f);
            AssertLines(c.AtStart, "at the start");
            Assert.Equal(c.Played, (rig.Levels.levelCount, rig.Levels.levelIndex, rig.Ui.money));

            c.DuringPlay?.Invoke(data);
            Log.Clear();
            rig.NextLevel();
            AssertLines(c.AtPress, "at the press");
            Assert.Equal(c.Reloaded, (rig.Levels.levelCount, rig.Levels.levelIndex, rig.Ui.money));
        }

        if (c.AsNobody) UnixFiles.AsNobody(Play);
        else Play();
    }

    static void AssertLines(string[][] expected, string when)
    {
        var errors = TestLog.Errors();
        Assert.True(expected.Length == errors.Count, $"{when}: {errors.Count} error lines: {string.Join(" | ", errors)}");
        for (int i = 0; i < expected.Length; i++)
            foreach (var words in expected[i])
                Assert.Contains(words, errors[i]);
    }
}
