using System.Globalization;
using System.Text;
using Engine;
using Korvel.Tests.Bot;
using Korvel.Tests.Services;
using Xunit.Abstractions;

namespace Korvel.Tests.Loop;

/// <summary>
/// The game's own scene played headless through the first level by the App's own input script, frame by frame at
/// the host's fixed frame time in the script's window: the whole road on the track, the hand-over, the desk, its
/// money pile, a purchase and the next level.
/// </summary>
public class WholeLevelTests : IDisposable
{
    const int Frames = 2600;

    readonly DataFolderScope data = new();
    readonly ITestOutputHelper output;

    public WholeLevelTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_first_level_script_plays_the_whole_road_then_the_office_a_purchase_and_the_next_level_button_to_level_2()
    {
        GameRandom.Seed(7);
        var script = FirstLevel.Start();
        var level = new LevelView();
        var log = new RoadLog(level);
        var first = Manager.Instance;
        var popUps = new List<float>();
        var shown = new HashSet<int>();
        var showing = new HashSet<int>();
        float total = 0f;
        int frame = 0;
        for (; frame < Frames && Manager.Instance.LevelManager.levelCountText.Text != "LEVEL 2"; frame++)
        {
            script.Feed(frame);
            Runtime.Current.Step(FirstLevel.FrameTime);
            var m = Manager.Instance;
            if (m != first) continue;
            log.Watch();
            total = m.UIManager.money;
            showing.Clear();
            foreach (var popUp in Below<CollectibleUI>(m.UIManager.collectibleUIParent.SceneObject))
            {
                showing.Add(popUp.Id);
                // The pop-up's plus is its own, not the culture's positive sign (which some cultures mark for direction).
                if (!shown.Contains(popUp.Id)) popUps.Add(float.Parse(popUp.qtyText.Text.AsSpan().TrimStart('+'), NumberStyles.Float, CultureInfo.CurrentCulture));
            }
            (shown, showing) = (showing, shown);
        }

        output.WriteLine($"{log}; pop-ups {string.Join(", ", popUps)}; total {total}; LEVEL 2 at {frame}");
        log.AssertWholeRoad();
        Scenario.Step("every bill collected popped up, and the plant was paid for out of them", () =>
        {
            Assert.Equal(log.Collected, popUps.Sum());
            Assert.Equal(1, log.Bought);
            Assert.True(total < log.Collected, $"nothing paid out of {log.Collected}");
        });
        Assert.True(frame < Frames, "no LEVEL 2");
        Scenario.Step("level 2 shows and has saved what was left", () =>
        {
            Assert.Equal(total.SetAbbreviate(), Manager.Instance.UIManager.moneyText.Text);
            Assert.Equal("{\"levelCount\":2,\"levelIndex\":1}", File.ReadAllText(data.PathOf("Level.json"), Encoding.UTF8));
            Assert.Equal("{\"money\":" + total.ToString("0.0", CultureInfo.InvariantCulture) + "}", File.ReadAllText(data.PathOf("UI.json"), Encoding.UTF8));
            Assert.True(File.Exists(data.PathOf("DeskA.json")), "no desk file");
        });
        Assert.Empty(TestLog.Errors());
    }

    static List<T> Below<T>(SceneObject root) where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }
}
