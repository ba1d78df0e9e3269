/*
 * Checks how the level manager picks, shows, saves and changes levels, using a ServiceRig scene
 * and save files in a temporary data folder. A test first writes a save file if it needs one, then
 * starts the rig and runs frames, because the saved numbers are read at the first frame and not
 * when the scene is made. NextLevel or RestartLevel then finishes the level. Results are read back
 * from the rig, the reports, the log and the file on disk.
 */
using System.Text;
using Engine;

namespace Korvel.Tests.Services;

public class LevelManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with an empty
    /// folder and a cleared log, and a save made by one test cannot reach the next.
    /// </summary>
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Plays_every_level_once_then_wraps_to_the_first_after_the_tutorial()
    {
        var rig = new ServiceRig { LevelCount = 4 }.Start();
        ServiceRig.Run(0.1f);
        var indices = new List<int>();
        var labels = new List<string>();
        for (int level = 0; level < 8; level++)
        {
            indices.Add(rig.Levels.levelIndex);
            labels.Add(rig.Label.Text);
            // Exactly the group at the current index may be active, so the group of the level just
            // finished has to be hidden again.
            for (int g = 0; g < rig.Groups.Length; g++)
                Assert.Equal(g == rig.Levels.levelIndex, rig.Groups[g].ActiveSelf);
            // Eight levels need seven presses; the last pass only looks.
            if (level < 7) rig.NextLevel();
        }
        // Index 0 comes up once: after 3, the last of four, play goes on from 1. The level number
        // does not wrap, so index 1 is shown as LEVEL 2, LEVEL 5 and LEVEL 8.
        Assert.Equal([0, 1, 2, 3, 1, 2, 3, 1], indices);
        Assert.Equal(Enumerable.Range(1, 8).Select(n => $"LEVEL {n}"), labels);
        // A completion report carries the number of the level just finished, not of the next one,
        // so seven presses give 1 to 7.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => ("LevelCompleted", (long)n)),
            ServiceRig.Reports().Where(r => r.Report == "LevelCompleted"));
    }

    [Fact]
    public void With_two_levels_the_second_is_played_again_and_again()
    {
        var rig = new ServiceRig { LevelCount = 2 }.Start();
        ServiceRig.Run(0.1f);
        var indices = new List<int> { rig.Levels.levelIndex };
        for (int i = 0; i < 3; i++)
        {
            rig.NextLevel();
            indices.Add(rig.Levels.levelIndex);
        }
        // With two levels, index 1 is both the last one and the one the wrap returns to, so it
        // follows itself.
        Assert.Equal([0, 1, 1, 1], indices);
    }

    [Fact]
    public void Finishing_level_four_at_the_last_index_saves_the_wrap()
    {
        SaveStore.Save(ServiceRig.LevelFile, new LevelManagerData { levelCount = 4, levelIndex = 3 });
        var rig = new ServiceRig { LevelCount = 4 }.Start();
        ServiceRig.Run(0.1f);
        Assert.Equal("LEVEL 4", rig.Label.Text);
        rig.Levels.RestartLevel();
        // No frame runs between the press and this read, so the file must be written within
        // RestartLevel and not after the fade. ReadAllText drops the byte-order mark, which is why
        // the text compares without it.
        Assert.Equal("{\"levelCount\":5,\"levelIndex\":1}", File.ReadAllText(data.PathOf(ServiceRig.LevelFile), Encoding.UTF8));
    }

    [Fact]
    public void The_change_reports_advances_saves_kills_tweens_fades_and_then_loads()
    {
        var rig = new ServiceRig().Start();
        ServiceRig.Run(1f);
        var steps = new List<string>();
        // The listener notes the state at the moment of saving: a count of 2 shows that the level
        // has already advanced, and one report shows that the completion was sent before.
        SaveGameEvent.AddListener(() => steps.Add($"save at {rig.Levels.levelCount}, reports {ServiceRig.Reports().Count(r => r.Report == "LevelCompleted")}"));
        float probe = 0;
        // A ten-second tween is still running at the press, so its kill callback tells when tweens
        // are killed, and the file's existence at that moment tells that the save came first. Had
        // the kill also completed the tween, "completed" would appear in the steps.
        Tween.To(() => probe, v => probe = v, 1f, 10f)
            .OnKill(() => steps.Add($"kill, saved {File.Exists(data.PathOf(ServiceRig.LevelFile))}"))
            .OnComplete(() => steps.Add("completed"));
        var fade = rig.Ui.fade;
        int loads = rig.Loads;

        rig.Levels.RestartLevel();
        steps.Add($"fade alpha {fade.Color.A}");

        Assert.Equal(["save at 2, reports 1", "kill, saved True", "fade alpha 0"], steps);
        // These two runs bracket the load: after 0.3 seconds the screen is at least half faded and
        // nothing has loaded, and by 0.4 seconds the scene has loaded once.
        ServiceRig.Run(0.3f);
        Assert.Equal(loads, rig.Loads);
        Assert.InRange(fade.Color.A, 0.5f, 1f);
        ServiceRig.Run(0.1f);
        Assert.Equal(loads + 1, rig.Loads);
    }

    [Fact]
    public void A_second_press_during_the_fade_does_nothing()
    {
        var rig = new ServiceRig().Start();
        ServiceRig.Run(1f);
        int saves = 0;
        SaveGameEvent.AddListener(() => saves++);
        rig.Levels.RestartLevel();
        ServiceRig.Run(0.1f);
        // This press comes 0.1 seconds into the fade. If it counted, the level would be (3, 2),
        // with two saves and two reports.
        rig.Levels.RestartLevel();
        Assert.Equal((2, 1), (rig.Levels.levelCount, rig.Levels.levelIndex));
        Assert.Equal(1, saves);
        Assert.Single(ServiceRig.Reports(), r => r.Report == "LevelCompleted");

        int loads = rig.Loads;
        ServiceRig.Run(0.3f);
        // One load and not two, and the reloaded scene still holds the numbers of the single
        // advance.
        Assert.Equal(loads + 1, rig.Loads);
        Assert.Equal((2, 1), (rig.Levels.levelCount, rig.Levels.levelIndex));
    }

    [Fact]
    public void Places_the_office_half_a_segment_beyond_the_last_track_point()
    {
        // The count and the index are stored separately: the label shows the 12, whatever the
        // index is.
        SaveStore.Save(ServiceRig.LevelFile, new LevelManagerData { levelCount = 12, levelIndex = 2 });
        var rig = new ServiceRig().Start();
        ServiceRig.Run(0.02f);
        Assert.Equal(new Vector3(2, 1, 115), rig.Office.Position);
        Assert.Equal("LEVEL 12", rig.Label.Text);
    }

    [Fact]
    public void Every_level_is_hidden_at_creation_and_the_current_one_shown_at_the_first_frame()
    {
        var rig = new ServiceRig { StartIndex = 1, StartCount = 2 }.Start();
        // No group is active yet, not even the one at the editor's index 1; the level is chosen in
        // the first frame.
        Assert.All(rig.Groups, g => Assert.False(g.ActiveSelf));
        Assert.False(rig.Levels.IsLoaded);
        ServiceRig.Run(0.02f);
        Assert.True(rig.Groups[1].ActiveSelf);
        Assert.Equal("LEVEL 2", rig.Label.Text);
    }

    /// <summary>
    /// An index of 4, -1 or the largest int becomes 1, while the good count of 9 is kept. A count
    /// that is negative or too large, a cut-off text, another record or an empty file all end at
    /// the editor's 3 and 2.
    /// </summary>
    [Theory]
    [InlineData("{\"levelCount\":9,\"levelIndex\":4}", 9, 1)]
    [InlineData("{\"levelCount\":9,\"levelIndex\":-1}", 9, 1)]
    [InlineData("{\"levelCount\":9,\"levelIndex\":2147483647}", 9, 1)]
    [InlineData("{\"levelCount\":-9,\"levelIndex\":2}", 3, 2)]
    [InlineData("{\"levelCount\":1e12,\"levelIndex\":2}", 3, 2)]
    [InlineData("{\"levelCount\":9,\"levelIndex\":2", 3, 2)]
    [InlineData("{\"money\":250.0}", 3, 2)]
    [InlineData("", 3, 2)]
    public void A_bad_level_file_logs_one_error_and_plays_on(string json, int count, int index)
    {
        data.Write(ServiceRig.LevelFile, Encoding.UTF8.GetBytes(json));
        var rig = new ServiceRig { StartCount = 3, StartIndex = 2 }.Start();
        ServiceRig.Run(0.02f);
        Assert.Equal((count, index), (rig.Levels.levelCount, rig.Levels.levelIndex));
        Assert.True(rig.Groups[index].ActiveSelf);
        Assert.Equal(1, Log.Count(LogLevel.Error));

        // The repaired values must also work as a base to go on from: (9, 1) becomes (10, 2), and
        // (3, 2) becomes (4, 3).
        rig.NextLevel();
        Assert.Equal((count + 1, index + 1), (rig.Levels.levelCount, rig.Levels.levelIndex));
    }

    [Fact]
    public void A_level_folder_in_place_of_the_file_plays_on_with_the_editor_values()
    {
        // A folder under the file's name is found when the store looks for the file, but cannot be
        // read as one, so this is an error and not a first start.
        Directory.CreateDirectory(data.PathOf(ServiceRig.LevelFile));
        var rig = new ServiceRig { StartCount = 3, StartIndex = 2 }.Start();
        ServiceRig.Run(0.02f);
        Assert.Equal((3, 2), (rig.Levels.levelCount, rig.Levels.levelIndex));
        Assert.Equal(1, Log.Count(LogLevel.Error));
    }
}
