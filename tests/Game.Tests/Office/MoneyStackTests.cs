/*
 * Drives the office's money pile through a rig: a test adds bills, stands the player on the pile,
 * runs frames and then reads the pile's list, the total and the pop-ups. A bill first leaves the
 * list and is paid only when its jump ends, so the tests watch the two moments apart. The first
 * class uses the rig's default level; the second starts at index 0, where the pile also works the
 * tutorial arrow and the next-level button.
 */
using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Office;

public class MoneyStackTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order, so the data folder scope is in place before the rig
    /// starts.
    /// </summary>
    readonly DataFolderScope data = new();
    readonly OfficeRig rig = new OfficeRig().Start();

    public MoneyStackTests() => OfficeRig.Frames();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_run_of_ten_bills_pays_one_at_each_landing_and_shows_one_pop_up_with_the_sum()
    {
        rig.AddBills(10);
        // A copy, because the pile's own list loses each bill as it leaves.
        var bills = new List<Money>(rig.Pile.moneyList);
        rig.StandOn(rig.Pile);
        var leftAt = new List<int>();
        var totals = new List<float>();
        int popUpFrame = -1;
        List<string> popUps = [];
        for (int frame = 0; frame < 150; frame++)
        {
            int before = rig.Pile.moneyList.Count;
            OfficeRig.Frames();
            // Adds the frame number once for each bill gone in this frame, so leftAt[i] is the
            // frame in which bill i left.
            for (int i = rig.Pile.moneyList.Count; i < before; i++) leftAt.Add(frame);
            totals.Add(rig.Money);
            if (popUpFrame < 0 && OfficeRig.PopUpTexts() is { Count: > 0 } shown)
            {
                popUpFrame = frame;
                popUps = shown;
            }
        }

        Scenario.Step("the first leaves at the contact, the second after a wait of 0 s, the third after about 0.1 s", () =>
        {
            Assert.Equal(10, leftAt.Count);
            Assert.Equal(0, leftAt[0]);
            Assert.Equal(1, leftAt[1]);
            // A frame is 0.02 s, so 0.1 s is 5 frames, give or take one.
            Assert.InRange(leftAt[2] - leftAt[1], 4, 6);
        });
        Scenario.Step("each adds its 1 when its 0.2 s jump ends (10 frames, 11 with the clock's rounding), not before", () =>
        {
            for (int i = 0; i < 10; i++)
            {
                // The first frame whose total includes bill i: bill 0, leaving at frame 0, must
                // bring the total to 1 at frame 10 or 11.
                int paidAt = totals.FindIndex(total => total >= i + 1);
                Assert.True(paidAt - leftAt[i] is >= 10 and <= 11, $"bill {i} left at frame {leftAt[i]}, paid at {paidAt}");
            }
            Assert.Equal(10f, rig.Money);
            Assert.Equal(10, rig.Plays(SoundConstants.Clip_CollectMoney));
        });
        Scenario.Step("one pop-up with the whole run, 0.5 s after the tenth bill landed", () =>
        {
            Assert.Equal(["+10"], popUps);
            // 0.5 s is 25 frames, with one to spare on either side.
            Assert.InRange(popUpFrame - totals.FindIndex(total => total >= 10), 24, 26);
        });
        Assert.All(bills, bill => Assert.False(bill.SceneObject.ActiveSelf));
        Assert.All(bills, bill => Assert.Equal(1f, bill.GetMoney()));
    }

    [Fact]
    public void The_pile_keeps_looking_while_the_character_stays_and_stops_at_the_exit()
    {
        // The contact begins on an empty pile, so the bill added later must be noticed without a
        // new one.
        rig.StandOn(rig.Pile);
        OfficeRig.Run(0.5f);
        Assert.Equal(0f, rig.Money);

        rig.AddBills(1);
        OfficeRig.Run(0.4f);
        Assert.Empty(rig.Pile.moneyList);
        Assert.Equal(1f, rig.Money);

        // Bills still in flight at the exit arrive and pay; none leaves after it.
        rig.AddBills(5);
        OfficeRig.Frames();
        // However many left in that frame, the checks below follow: with 1 in flight, 4 stay and
        // the total becomes 2.
        int inFlight = 5 - rig.Pile.moneyList.Count;
        rig.Leave();
        OfficeRig.Run(1f);
        Assert.Equal(5 - inFlight, rig.Pile.moneyList.Count);
        Assert.Equal(1f + inFlight, rig.Money);

        // Only the player collects.
        rig.Stranger.Position = rig.Pile.Transform.Position;
        OfficeRig.Run(1f);
        Assert.Equal(5 - inFlight, rig.Pile.moneyList.Count);
    }

    [Fact]
    public void On_other_levels_the_pile_leaves_its_arrow_and_the_button_alone()
    {
        // Asked for here, the arrow must still stay hidden.
        rig.Pile.ShowTutorialArrow();
        rig.AddBills(2);
        rig.StandOn(rig.Pile);
        OfficeRig.Run(1f);
        Assert.Equal(2f, rig.Money);
        Assert.False(rig.PileArrow.ActiveSelf);
        Assert.False(rig.NextLevelButton.ActiveSelf);
    }
}

public class MoneyStackTutorialTests : IDisposable
{
    readonly DataFolderScope data = new();
    readonly OfficeRig rig = new OfficeRig { StartIndex = 0 }.Start();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_first_bill_hides_the_arrow_and_shows_the_button_as_it_leaves_the_pile()
    {
        OfficeRig.Frames();
        Assert.False(rig.PileArrow.ActiveSelf);
        rig.Pile.ShowTutorialArrow();
        Assert.True(rig.PileArrow.ActiveSelf);

        rig.AddBills(3);
        rig.StandOn(rig.Pile);
        // One frame is enough for the first bill to leave but not to land, so the arrow and button
        // change while the total is still 0.
        OfficeRig.Frames();
        Assert.Equal(2, rig.Pile.moneyList.Count);
        Assert.False(rig.PileArrow.ActiveSelf);
        Assert.True(rig.NextLevelButton.ActiveSelf);
        Assert.True(rig.Ui.tutorialHand.ActiveSelf);
        Assert.Equal(0f, rig.Money);

        // The pile's part is over: the arrow does not come back.
        rig.Pile.ShowTutorialArrow();
        Assert.False(rig.PileArrow.ActiveSelf);
    }
}
