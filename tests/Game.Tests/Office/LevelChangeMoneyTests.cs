using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Office;

/// <summary>
/// The next-level press at every moment of the office's economy: the files hold exactly the money that existed at
/// the press, the reloaded scene starts from them, and nothing of the old scene pays or shows afterwards.
/// </summary>
public class LevelChangeMoneyTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    static OfficeRig Started(float money = 0f)
    {
        var rig = new OfficeRig { StartMoney = money }.Start();
        OfficeRig.Frames();
        return rig;
    }

    static void FramesUntil(Func<bool> done, int most = 1000)
    {
        for (int frame = 0; frame < most && !done(); frame++) OfficeRig.Frames();
        Assert.True(done());
    }

    /// <summary>The total, the pile and the price a second after the reload, which must be what was saved.</summary>
    void AssertTheReloadStartsFromTheFiles(OfficeRig rig, double saved)
    {
        Assert.Equal(saved, SavedMoney.In(data.Folder), 3);
        OfficeRig.Run(1f);
        double inScene = rig.Money + rig.Pile.moneyList.Sum(bill => bill.GetMoney())
                         + OfficeRig.Price - rig.Spot.unlockableSaveData.requiredMoney;
        Assert.Equal(saved, inScene, 3);
        Assert.Equal(SaveStore.Load<UIManagerSaveData>("UI.json")!.money, rig.Money);
        Assert.Empty(OfficeRig.PopUpTexts());
        Assert.Empty(TestLog.Errors());
    }

    [Fact]
    public void Pressed_as_soon_as_the_button_shows_after_a_hand_over_the_desk_saves_every_sheet_as_its_bills()
    {
        var rig = Started();
        rig.Carry(10);
        rig.StandOn(rig.Desk);
        FramesUntil(() => rig.NextLevelButton.ActiveSelf);
        // Sheets are still dropping onto the desk stack, one is being worked, and its bills spring onto the pile.
        Assert.True(rig.Pile.moneyList.Count < 30);

        rig.NextLevel();

        Assert.Equal("\uFEFF{\"moneyCount\":30}", OfficeRig.SavedText(data.PathOf("Desk.json")));
        AssertTheReloadStartsFromTheFiles(rig, 30);
    }

    [Fact]
    public void Pressed_on_a_pile_with_bills_in_the_air_each_bill_is_saved_in_the_total_or_on_the_pile_once()
    {
        var rig = Started();
        rig.AddBills(20);
        rig.StandOn(rig.Pile);
        OfficeRig.Run(0.5f);
        float inTheAir = 20 - rig.Pile.moneyList.Count - rig.Money;
        Assert.True(inTheAir > 0);

        rig.NextLevel();

        AssertTheReloadStartsFromTheFiles(rig, 20);
    }

    [Fact]
    public void Pressed_during_a_payment_the_price_reached_and_the_total_left_are_saved()
    {
        var rig = Started(money: 50f);
        rig.StandOn(rig.Spot);
        OfficeRig.Run(1.8f);
        Assert.InRange(rig.Spot.unlockableSaveData.requiredMoney, 50.5f, 99.5f);

        rig.NextLevel();

        AssertTheReloadStartsFromTheFiles(rig, 50);
        Assert.True(rig.Money > 0f);
    }

    [Theory]
    [InlineData("desk")]
    [InlineData("pile")]
    [InlineData("unlockable")]
    public void What_the_character_steps_on_during_the_fade_changes_no_money(string place)
    {
        var rig = Started(money: 50f);
        rig.Carry(5);
        rig.AddBills(5);
        var levels = rig.Manager.LevelManager;
        int loads = rig.Loads;

        levels.RestartLevel();
        rig.StandOn(place switch { "desk" => rig.Desk, "pile" => rig.Pile, _ => rig.Spot });
        OfficeRig.Run(0.3f);
        // No hand-over, collection or payment starts in the fade.
        Assert.Equal((5, 5, 50f, OfficeRig.Price), (rig.Carried.Papers.Count, rig.Pile.moneyList.Count, rig.Money, rig.Spot.unlockableSaveData.requiredMoney));
        Assert.Equal(0, Tween.Kill(TweenID.Unlocking));
        FramesUntil(() => rig.Loads > loads);
        OfficeRig.Frames();

        Assert.Equal(55, SavedMoney.In(data.Folder), 3);
        AssertTheReloadStartsFromTheFiles(rig, 55);
        Assert.Equal(50f, rig.Money);
    }

    [Fact]
    public void Pressed_while_a_restore_is_still_placing_bills_the_whole_restored_amount_is_saved()
    {
        data.Write("Desk.json", System.Text.Encoding.UTF8.GetBytes("{\"moneyCount\":150}"));
        var rig = Started();
        OfficeRig.Frames(20);
        Assert.InRange(rig.Pile.moneyList.Count, 1, 149);

        rig.NextLevel();

        Assert.Equal("\uFEFF{\"moneyCount\":150}", OfficeRig.SavedText(data.PathOf("Desk.json")));
        OfficeRig.Frames(200);
        AssertTheReloadStartsFromTheFiles(rig, 150);
    }
}
