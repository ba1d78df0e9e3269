using Engine;
using Korvel.Scenes;
using Korvel.Tests.Services;
using Xunit.Abstractions;

namespace Korvel.Tests.Bot;

/// <summary>
/// The bot plays the game's own scene from a fresh start, headless, through the touchscreen alone: the tutorial,
/// every regular level and the first regular level again after the wrap, each from the first tap to the next level.
/// </summary>
public class BotTests : IDisposable
{
    // Level indices in the order a fresh start plays them.
    static readonly int[] Played = [0, 1, 2, 3, 1];
    const int LastRegular = 3;

    readonly DataFolderScope data = new();
    readonly ITestOutputHelper output;

    public BotTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_bot_plays_the_tutorial_and_every_regular_level_through_the_whole_road_and_keeps_every_bill_from_save_to_save()
    {
        GameRandom.Seed(17);
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        Screen.SetSize(540, 960);
        GameScenes.Register(runtime);
        runtime.LoadScene(GameScenes.Main);
        var bot = new PlayerBot();
        double wealth = SavedMoney.In(data.Folder);
        int bought = 0;
        for (int i = 0; i < Played.Length; i++)
        {
            Assert.Equal(Played[i], Manager.Instance.LevelManager.levelIndex);
            var (log, stuck) = bot.PlayLevel();
            output.WriteLine(log.ToString());
            Assert.True(stuck == null, $"level {log.Level}: {stuck}");
            log.AssertWholeRoad();

            // The next level is on show, and the save files hold every bill the desks made.
            Assert.Equal("LEVEL " + (i + 2), Manager.Instance.LevelManager.levelCountText.Text);
            double saved = SavedMoney.In(data.Folder);
            Assert.True(Math.Abs(wealth + log.BillsOwed() - saved) < 0.01, $"level {log.Level}: saved {saved}, expected {wealth} + {log.BillsOwed()}");
            wealth = saved;
            bought += log.Bought;
            if (log.Level == LastRegular) Assert.True(bought > 0, "nothing bought by the end of the last regular level");
        }
        Assert.Empty(TestLog.Errors());
    }
}
