/*
 * Follows sheets from the carried stack to the desk and on to bills on its pile, then checks how
 * the pile is saved to and restored from Desk.json. A visit hands sheets over one at a time, and
 * the desk turns each into three bills, going on after the character has left. The first class
 * starts on level index 1, the second on index 0, the tutorial level, where arrows guide the
 * player and the next-level button comes from the pile instead of the desk. Restore tests write
 * the file first and then start a second rig, which replaces the one started with the test class.
 */
using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Office;

public class WorkerTests : IDisposable
{
    static readonly int Type = AnimatorParams.Type;

    readonly DataFolderScope data = new();
    /// <summary>
    /// Field initializers run in order, so the data folder scope exists before the rig loads its
    /// scene. Keep data above rig. xUnit creates the class anew for each test, so no world or file
    /// is carried between tests.
    /// </summary>
    readonly OfficeRig rig = new OfficeRig().Start();

    public WorkerTests() => OfficeRig.Frames();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Working and Idle each check both the pose and the sleep effect, so a desk that switched only
    /// one of them is neither.
    /// </summary>
    bool Working => rig.Figure.GetBool(Type) && !rig.Sleep.ActiveSelf;

    bool Idle => !rig.Figure.GetBool(Type) && rig.Sleep.ActiveSelf;

    [Fact]
    public void A_visit_hands_the_sheets_over_one_by_one_and_the_desk_turns_each_into_bills_on_its_pile()
    {
        // The Carry layer's default weight is 0, so it is raised here; otherwise the later check
        // for 0 would pass without the visit lowering it.
        rig.Boss.SetAnimLayerWeight(AnimatorLayerIndex.Carry, 1f);
        rig.Carry(3);
        // A copy, because the carried stack's own list empties during the visit.
        var sheets = new List<Paper>(rig.Carried.Papers);
        Assert.True(Idle);

        rig.StandOn(rig.Desk);
        var leftAt = new List<int>();
        for (int frame = 0; frame < 20; frame++)
        {
            int before = rig.Carried.Papers.Count;
            OfficeRig.Frames();
            // Adds the frame number once per sheet that left, so two sheets leaving in the same
            // frame would give two equal entries.
            for (int i = rig.Carried.Papers.Count; i < before; i++) leftAt.Add(frame);
        }
        Scenario.Step("the top sheet first, at the contact; the wait after it is 0 s, the one after the second about 0.1 s", () =>
        {
            Assert.Equal([0, 1], leftAt[..2]);
            // The 0.1 s working delay is five frames of 0.02 s, with one frame of slack either
            // way.
            Assert.InRange(leftAt[2] - leftAt[1], 4, 6);
            Assert.True(Working, "not working at the desk");
            Assert.All(sheets, sheet => Assert.Same(rig.DeskStack.Transform, sheet.CachedTransform.Parent));
        });
        Scenario.Step("the layer goes down and the button shows after the wait that follows the last sheet", () =>
        {
            Assert.Equal(0f, rig.Boss.GetComponent<Animator>()!.GetLayerWeight(AnimatorLayerIndex.Carry));
            Assert.True(rig.NextLevelButton.ActiveSelf, "no next-level button");
        });

        OfficeRig.Run(3f);
        Scenario.Step("three seconds on, every sheet is bills on the pile", () =>
        {
            Assert.Equal(3 * OfficeRig.QtyPerSheet, rig.Pile.moneyList.Count);
            Assert.All(rig.Pile.moneyList, bill => Assert.Same(rig.Pile.Transform.GetChild(0), bill.CachedTransform.Parent));
            Assert.Empty(rig.DeskStack.Papers);
            Assert.All(sheets, sheet => Assert.False(sheet.SceneObject.ActiveSelf));
            Assert.True(Working, "not working while the character stands there");
        });

        rig.Leave();
        OfficeRig.Frames();
        Assert.True(Idle, "still working once the character has left");
    }

    [Fact]
    public void A_visit_with_nothing_carried_moves_nothing_and_shows_no_button()
    {
        // Carry(0) still makes the carried stack the manager's current one, so the desk meets an
        // empty stack rather than none.
        rig.Carry(0);
        rig.StandOn(rig.Desk);
        OfficeRig.Run(0.5f);
        rig.Leave();
        OfficeRig.Run(0.5f);
        Assert.True(Idle);
        Assert.False(rig.NextLevelButton.ActiveSelf);
        Assert.Empty(rig.Pile.moneyList);
    }

    [Fact]
    public void Sheets_left_on_the_desk_stack_are_worked_while_the_character_is_away()
    {
        rig.Carry(8);
        rig.StandOn(rig.Desk);
        // One second is enough to hand over all eight sheets but not to work them, so some are
        // still on the desk stack at the exit.
        OfficeRig.Run(1f);
        Assert.Empty(rig.Carried.Papers);
        rig.Leave();
        OfficeRig.Frames();
        Assert.NotEmpty(rig.DeskStack.Papers);
        Assert.True(Working);

        OfficeRig.Run(4f);
        Assert.Equal(8 * OfficeRig.QtyPerSheet, rig.Pile.moneyList.Count);
        // The last sheet was worked after the exit: the pose stays until a later exit finds the stack empty.
        Assert.True(Working);
        rig.StandOn(rig.Desk);
        OfficeRig.Frames();
        rig.Leave();
        OfficeRig.Frames();
        Assert.True(Idle);
    }

    [Fact]
    public void The_save_counts_the_bills_by_value_and_every_sheet_on_the_desk_stack()
    {
        // Ten bills with one raised to 5 are worth 9 + 5 = 14, and four desk sheets at three bills
        // each add 12, giving 26. No frame is stepped before the save, so no sheet is worked in
        // between.
        rig.AddBills(10);
        rig.Pile.moneyList[0].SetMoney(5f);
        for (int i = 0; i < 4; i++)
        {
            var sheet = (Paper)rig.Manager.PoolManager.GetFromPool(PoolType.PT_Paper.Paper)!;
            sheet.CachedTransform.SetParent(rig.DeskStack.Transform);
            rig.DeskStack.AddPaper(sheet);
        }
        // Sheets still on the carried stack belong to nobody's file.
        rig.Carry(2);

        SaveGameEvent.SaveGame();

        Assert.Equal("\uFEFF{\"moneyCount\":26}", OfficeRig.SavedText(data.PathOf("Desk.json")));
    }

    /// <summary>
    /// Up to 200 is restored as bills of 1, and whatever exceeds that goes into one extra bill: 500
    /// gives 200 ones and a bill of 300, 201 bills in all. For 201 the extra bill is worth just 1.
    /// Zero and negative counts place nothing.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 1f)]
    [InlineData(201, 201, 1f)]
    [InlineData(500, 201, 300f)]
    [InlineData(0, 0, 0f)]
    [InlineData(-4, 0, 0f)]
    public void A_restore_places_at_most_200_bills_and_one_remainder_one_a_frame(int count, int bills, float firstValue)
    {
        data.Write("Desk.json", System.Text.Encoding.UTF8.GetBytes($"{{\"moneyCount\":{count}}}"));
        var restored = new OfficeRig().Start();
        OfficeRig.Frames();
        var list = restored.Pile.moneyList;
        // Above 200 the remainder bill and the first ordinary bill are both there after the first
        // frame, otherwise one bill is. Math.Min brings this to 0 for counts that place nothing.
        Assert.Equal(Math.Min(bills, count > 200 ? 2 : 1), list.Count);

        // Each stands in its slot of the pile from the frame it is taken, never where the pool left it.
        var layout = restored.Pile.Transform.GetChild(0).SceneObject.GetComponent<ItemLayout>()!;
        // 250 frames outlast the longest restore of 201 bills. Arranging again must move no bill,
        // which shows that each was already in its slot, also while the pile was growing.
        for (int frame = 0; frame < 250; frame++)
        {
            var standing = list.Select(bill => bill.CachedTransform.Position).ToList();
            layout.Arrange();
            Assert.Equal(standing, list.Select(bill => bill.CachedTransform.Position));
            OfficeRig.Frames();
        }
        Assert.Equal(bills, list.Count);
        // With no bills there is no list[0] to read, so the cases 0 and -4 end here and their save
        // is not checked.
        if (bills == 0) return;
        // The remainder bill came first, so it is collected last.
        Assert.Equal(firstValue, list[0].GetMoney());
        Assert.Equal((float)count, list.Sum(bill => bill.GetMoney()));
        Assert.All(list, bill => Assert.True(bill.SceneObject.ActiveSelf));

        SaveGameEvent.SaveGame();
        Assert.Equal($"\uFEFF{{\"moneyCount\":{count}}}", OfficeRig.SavedText(data.PathOf("Desk.json")));
    }

    [Fact]
    public void A_restored_remainder_is_collected_last_and_pays_its_whole_value_at_once()
    {
        data.Write("Desk.json", System.Text.Encoding.UTF8.GetBytes("{\"moneyCount\":205}"));
        var restored = new OfficeRig().Start();
        // 205 is restored as 200 bills of 1 and a remainder of 5, and 210 frames leave time for
        // all 201 to be placed before collecting starts.
        OfficeRig.Frames(210);

        restored.StandOn(restored.Pile);
        OfficeRig.Run(5f);
        Assert.Empty(restored.Pile.moneyList);
        Assert.Equal(205f, restored.Money);
    }
}

/// <summary>
/// Starts at level index 0, the tutorial level. Unlike the class above it has no constructor that
/// steps a first frame, so each test steps its own.
/// </summary>
public class WorkerTutorialTests : IDisposable
{
    readonly DataFolderScope data = new();
    readonly OfficeRig rig = new OfficeRig { StartIndex = 0 }.Start();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_desk_arrow_leads_until_the_first_sheet_and_then_hands_over_to_the_pile()
    {
        OfficeRig.Frames();
        Assert.True(rig.DeskArrow.ActiveSelf);

        // A visit with nothing to hand over only hides the arrow while it lasts.
        rig.Carry(0);
        rig.StandOn(rig.Desk);
        OfficeRig.Frames();
        Assert.False(rig.DeskArrow.ActiveSelf);
        rig.Leave();
        OfficeRig.Frames();
        Assert.True(rig.DeskArrow.ActiveSelf);
        Assert.False(rig.PileArrow.ActiveSelf);

        rig.Carry(2);
        rig.StandOn(rig.Desk);
        OfficeRig.Run(1f);
        rig.Leave();
        OfficeRig.Frames();
        Assert.False(rig.DeskArrow.ActiveSelf);
        Assert.True(rig.PileArrow.ActiveSelf);
        // On the tutorial level the desk never brings the button; the pile's first bill does.
        Assert.False(rig.NextLevelButton.ActiveSelf);

        // Gives the desk time to put bills on the pile before the character steps onto it, since
        // the first bill collected is what hides the arrow and brings the button.
        OfficeRig.Run(2f);
        rig.StandOn(rig.Pile);
        OfficeRig.Frames();
        Assert.False(rig.PileArrow.ActiveSelf);
        Assert.True(rig.NextLevelButton.ActiveSelf);
    }

    [Fact]
    public void Desks_and_piles_go_by_the_saved_level_though_the_office_stands_before_the_level_flow()
    {
        // The file says level 2 while the scene starts at 0. A hidden desk arrow and a button
        // brought by the desk show that the saved index is the one used, although the office is
        // built before the services that hold the level.
        data.Write("Level.json", System.Text.Encoding.UTF8.GetBytes("{\"levelCount\":3,\"levelIndex\":2}"));
        var loaded = new OfficeRig { StartIndex = 0 }.Start();
        OfficeRig.Frames();
        Assert.False(loaded.DeskArrow.ActiveSelf);

        loaded.Carry(1);
        loaded.StandOn(loaded.Desk);
        OfficeRig.Run(1f);
        Assert.False(loaded.PileArrow.ActiveSelf);
        Assert.True(loaded.NextLevelButton.ActiveSelf);
        Assert.False(loaded.Ui.tutorialHand.ActiveSelf);
    }
}
