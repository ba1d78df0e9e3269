/*
 * Takes the office scene through a next-level press and checks that the pile's bills and the
 * unlockable's lowered price come back from Desk.json and Spot.json. Both tests pay towards the
 * price, press next level, read the saved bytes and then step the reloaded scene. The reload runs
 * the rig's build again, so after the press rig.Pile, rig.Spot and the rest are the new scene's
 * objects, and rig.Events has been emptied.
 */
using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Office;

/// <summary>The desk's pile and the unlockable's price across the next-level press and the scene's reload.</summary>
public class OfficeSaveTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_pile_and_a_part_payment_survive_the_level_change()
    {
        var rig = new OfficeRig { StartMoney = 40f }.Start();
        OfficeRig.Frames();
        rig.Carry(2);
        rig.StandOn(rig.Desk);
        OfficeRig.Run(3f);
        rig.StandOn(rig.Spot);
        OfficeRig.Run(3f);
        Scenario.Step("before the change: six bills on the pile, 40 of the price paid", () =>
        {
            // Two sheets at three bills each give 6, and the 40 of money leaves 60 of the 100 to
            // pay.
            Assert.Equal(6, rig.Pile.moneyList.Count);
            Assert.Equal(60f, rig.Spot.unlockableSaveData.requiredMoney, 3);
        });

        rig.NextLevel();

        Scenario.Step("the press saves the pile and the part payment", () =>
        {
            Assert.Equal("\uFEFF{\"moneyCount\":6}", OfficeRig.SavedText(data.PathOf("Desk.json")));
            Assert.Equal("\uFEFF{\"requiredMoney\":60.0,\"maxMoney\":100.0}", OfficeRig.SavedText(data.PathOf("Spot.json")));
            Assert.Equal(2, rig.Manager.LevelManager.levelIndex);
        });
        // Bills are restored one a frame and the bar needs about 0.2 s to reach its share, so ten
        // frames of 0.02 s cover both.
        OfficeRig.Frames(10);
        Scenario.Step("the next level restores them", () =>
        {
            Assert.Equal(6, rig.Pile.moneyList.Count);
            Assert.Equal(60f, rig.Spot.unlockableSaveData.requiredMoney);
            Assert.Equal("60", rig.PriceText.Text);
            Assert.Equal(0.4f, rig.Bar.FillAmount, 3);
            Assert.Equal(0f, rig.Money);
            Assert.True(rig.PriceCanvas.SceneObject.ActiveSelf, "the price is hidden");
        });

        rig.StandOn(rig.Pile);
        OfficeRig.Run(2f);
        Scenario.Step("the restored money is collected like any other", () => Assert.Equal(6f, rig.Money));
    }

    [Fact]
    public void A_purchase_completed_just_before_the_press_comes_back_unlocked_without_its_show()
    {
        var rig = new OfficeRig { StartMoney = 100f }.Start();
        OfficeRig.Frames();
        rig.StandOn(rig.Spot);
        // At 2.9 s the price has reached 0 but the show, due 0.7 s later, has not run, so the
        // press falls between payment and unlock.
        OfficeRig.Run(2.9f);
        Assert.Equal(0f, rig.Spot.unlockableSaveData.requiredMoney);
        Assert.Equal(["enter"], rig.Events);

        rig.NextLevel();
        Assert.Equal("\uFEFF{\"requiredMoney\":0.0,\"maxMoney\":100.0}", OfficeRig.SavedText(data.PathOf("Spot.json")));
        OfficeRig.Run(1f);
        Assert.Equal(["unlock"], rig.Events);
        Assert.True(rig.Item.SceneObject.ActiveSelf);
        Assert.False(rig.SpotTrigger.Enabled);
        Assert.False(rig.Confetti.IsPlaying);
    }
}
