using Engine;
using Korvel.Tests.Services;
using Xunit.Abstractions;

namespace Korvel.Tests.Loop;

/// <summary>
/// Level after level of the game's own scene, played through the touchscreen: from save to save the money the files
/// hold grows by exactly what the desks made of the sheets they took, however soon the next level is pressed.
/// </summary>
public class SoakTests : IDisposable
{
    const int Levels = 20;

    readonly DataFolderScope data = new();
    readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => data.Dispose();

    [Fact]
    public void Twenty_levels_pressed_half_at_once_and_half_after_collecting_and_buying_lose_no_money()
    {
        GameRandom.Seed(12);
        MainSceneTests.Boot();
        var player = new TouchPlayer();
        double held = SavedMoney.In(data.Folder);
        for (int level = 1; level <= Levels; level++)
        {
            int perSheet = Manager.Instance.BossController.CachedTransform.Parent!.SceneObject.GetComponentInChildren<Worker>()!.paperToMoneyQty;
            // Every second level at once, two by two, so that both of the levels that take turns get both presses.
            player.PlayLevel(pressAtOnce: level % 4 < 2);

            double now = SavedMoney.In(data.Folder);
            output.WriteLine($"level {level}: {player.SheetsTaken} sheets, money in the files {now}, total {Manager.Instance.UIManager.money}");
            Assert.Equal(held + perSheet * player.SheetsTaken, now, 2);
            Assert.Equal(SaveStore.Load<UIManagerSaveData>("UI.json")!.money, Manager.Instance.UIManager.money);
            held = now;
        }
        Assert.Equal(Levels + 1, Manager.Instance.LevelManager.levelCount);
        Assert.Empty(TestLog.Errors());
    }
}
