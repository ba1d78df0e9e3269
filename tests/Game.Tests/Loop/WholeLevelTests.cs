using System.Globalization;
using System.Text;
using Engine;
using Korvel.Scenes;
using Korvel.Tests.Services;
using Xunit.Abstractions;

namespace Korvel.Tests.Loop;

/// <summary>
/// The game's own scene played headless through the first level by the App's own input script, frame by frame at
/// the host's fixed frame time in the script's window: runner, hand-over, desk, money pile, next level.
/// </summary>
public class WholeLevelTests : IDisposable
{
    const int Frames = 1900;

    readonly DataFolderScope data = new();
    readonly ITestOutputHelper output;

    public WholeLevelTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => data.Dispose();

    static List<T> Below<T>(SceneObject root) where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }

    [Fact]
    public void The_first_level_script_plays_from_the_tap_through_the_office_and_the_next_level_button_to_level_2()
    {
        GameRandom.Seed(7);
        var script = FirstLevel.Start();
        var level = Runtime.Current.Roots.Single(o => o.Name == "Level 0");
        float paperGatesZ = Below<Gate>(level).Where(g => g.gateType == GateType.Paper).Min(g => g.CachedTransform.Position.Z);

        int tissueSheets = 0, handOver = -1, carried = 0, deskTook = -1, paid = -1, nextLevel = -1;
        var popUps = new List<float>();
        var shown = new HashSet<int>();
        var showing = new HashSet<int>();
        float total = 0f;
        for (int frame = 0; frame < Frames && nextLevel < 0; frame++)
        {
            script.Feed(frame);
            Runtime.Current.Step(FirstLevel.FrameTime);
            var m = Manager.Instance;
            string label = m.LevelManager.levelCountText.Text;
            if (label == "LEVEL 2") nextLevel = frame;
            // The frames of the reload show neither.
            if (label != "LEVEL 1") continue;
            var stack = m.PaperStack;
            if (handOver < 0 && m.PlayerController.CachedTransform.Position.Z < paperGatesZ - 1f) tissueSheets = stack.Papers.Count;
            if (handOver < 0 && stack.CachedTransform.Parent == m.BossController.paperStackPosition)
            {
                handOver = frame;
                carried = stack.Papers.Count;
            }
            if (handOver >= 0 && deskTook < 0 && stack.Papers.Count == 0) deskTook = frame;
            if (paid < 0 && m.UIManager.money > 0f) paid = frame;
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

        output.WriteLine($"sheets from the tissue {tissueSheets}; hand-over at frame {handOver} with {carried}; desk took them by {deskTook}; " +
                         $"first money at {paid}; pop-ups {string.Join(", ", popUps)}; total {total}; LEVEL 2 at {nextLevel}");
        // The runner half: axes cut the trees, and the roll's tissue puts sheets on the stack before the paper gates.
        Assert.True(Below<DeadTree>(level).Sum(tree => tree.count) > 0, "no tree was cut");
        Assert.True(tissueSheets > 0, "no sheets from the tissue");
        // The office: the stack jumps onto the office character with its sheets, and the desk takes every one.
        Assert.True(handOver > 0 && carried >= tissueSheets, $"hand-over at {handOver} with {carried} sheets");
        Assert.True(deskTook > handOver, "the desk did not take the sheets");
        // The pile pays the bills into the total, and the sum of each run of bills pops up.
        Assert.True(paid > deskTook, $"money first at {paid}");
        Scenario.Step("every sheet carried in became its desk's three bills, all collected and popped up", () =>
        {
            Assert.Equal(3f * carried, total);
            Assert.NotEmpty(popUps);
            Assert.Equal(total, popUps.Sum());
        });
        // The next-level button: level 2, with what was earned saved.
        Assert.True(nextLevel > paid, "no LEVEL 2");
        Scenario.Step("level 2 shows and has saved what was earned", () =>
        {
            Assert.Equal(total.SetAbbreviate(), Manager.Instance.UIManager.moneyText.Text);
            Assert.Equal("{\"levelCount\":2,\"levelIndex\":1}", File.ReadAllText(data.PathOf("Level.json"), Encoding.UTF8));
            Assert.Equal("{\"money\":" + total.ToString("0.0", CultureInfo.InvariantCulture) + "}", File.ReadAllText(data.PathOf("UI.json"), Encoding.UTF8));
            Assert.True(File.Exists(data.PathOf("DeskA.json")), "no desk file");
        });
        Assert.Empty(TestLog.Errors());
    }
}
