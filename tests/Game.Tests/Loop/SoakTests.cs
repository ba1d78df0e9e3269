using Engine;
using Korvel.Tests.Bot;
using Korvel.Tests.Services;
using Xunit.Abstractions;

namespace Korvel.Tests.Loop;

/// <summary>
/// Level after level of the game's own scene, played by the bot through the touchscreen at 30 frames a second, a rate
/// apart from the bot test's: from save to save the money the files hold grows by exactly what the desks made of the
/// sheets they took, however soon the next level is pressed.
/// </summary>
public class SoakTests : IDisposable
{
    const int Levels = 20;
    const float FrameTime = 1f / 30f;

    readonly DataFolderScope data = new();
    readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => data.Dispose();

    [Fact]
    public void Twenty_levels_pressed_half_at_once_and_half_after_collecting_and_buying_lose_no_money()
    {
        GameRandom.Seed(12);
        MainSceneTests.Boot();
        var bot = new PlayerBot(FrameTime);
        var presses = new HashSet<(int Level, bool AtOnce)>();
        double held = SavedMoney.In(data.Folder);
        for (int level = 1; level <= Levels; level++)
        {
            // Every second level at once, two by two, so that each of the levels that take turns gets both presses.
            bool atOnce = level % 4 < 2;
            var (log, stuck) = bot.PlayLevel(atOnce);
            presses.Add((log.Level, atOnce));

            double now = SavedMoney.In(data.Folder);
            output.WriteLine($"{log}; pressed at once {atOnce}, money in the files {now}, total {Manager.Instance.UIManager.money}");
            Assert.True(stuck == null, $"level {log.Level}: {stuck}");
            // Not the office's milestones: a pile also pays out what an earlier level's press at once left on it.
            log.AssertTrack();
            Assert.Equal(held + log.BillsOwed(), now, 2);
            Assert.Equal(SaveStore.Load<UIManagerSaveData>("UI.json")!.money, Manager.Instance.UIManager.money);
            held = now;
        }
        Assert.Equal(Levels + 1, Manager.Instance.LevelManager.levelCount);
        // The tutorial comes once; every regular level came both ways.
        Assert.All(presses.Where(p => p.Level != 0).GroupBy(p => p.Level), kinds => Assert.Equal(2, kinds.Count()));
        Assert.Empty(TestLog.Errors());
    }
}
