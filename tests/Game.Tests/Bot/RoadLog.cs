using Engine;

namespace Korvel.Tests.Bot;

/// <summary>
/// Watches one level frame by frame and notes the milestones of the road of one log as they happen on screen: a tree
/// cut through, a log swallowed, the roll grown in the machine and thrown, the roll spent, the tissue broken, the
/// second hand, the hand-over, the desks' sheets, the bills made and collected, and what was bought.
/// </summary>
sealed class RoadLog
{
    readonly LevelView level;
    readonly float rollStartScale;
    readonly int rollStartCuts;
    readonly int[] deskSheets;
    // The carried stack as the last frame left it, from the hand-over on, and as this frame leaves it.
    readonly List<Paper> carried = new();
    readonly HashSet<Paper> carriedNow = new();
    readonly HashSet<Unlockable> ownedAtStart;
    float lastMoney;

    public RoadLog(LevelView level)
    {
        this.level = level;
        rollStartScale = RollScale;
        rollStartCuts = level.Roll.cutCount;
        deskSheets = new int[level.Desks.Count];
        ownedAtStart = level.Offers.Where(LevelView.Bought).ToHashSet();
        lastMoney = Manager.Instance.UIManager.money;
    }

    public int Level => level.Index;
    public bool TreeCut { get; private set; }
    public int LogsSwallowed { get; private set; }
    /// <summary>The roll's thickness and cuts when it left the machine; negative until it has.</summary>
    public float ThrownScale { get; private set; } = -1f;
    public int ThrownCuts { get; private set; } = -1;
    public float StartScale => rollStartScale;
    public bool RollSpent { get; private set; }
    public int CutsLeft => level.Roll.cutCount;
    /// <summary>At the hand-over: the tissue pieces in the row and how many of them are broken.</summary>
    public int Pieces { get; private set; } = -1;
    public int Broken { get; private set; } = -1;
    public bool SecondHand { get; private set; }
    public int HandedOver { get; private set; } = -1;
    public bool HandOverSeen => HandedOver >= 0;
    public bool BillsMade { get; private set; }
    public float Collected { get; private set; }
    public int Bought { get; private set; }

    /// <summary>Sheets the desks took, each counted at the number of bills its desk makes of it.</summary>
    public int BillsOwed()
    {
        int bills = 0;
        for (int i = 0; i < deskSheets.Length; i++) bills += deskSheets[i] * level.Desks[i].paperToMoneyQty;
        return bills;
    }

    /// <summary>Sheets the desks took off the carried stack, also those still dropping when the next level was pressed.</summary>
    public int SheetsTaken => deskSheets.Sum();

    float RollScale => level.Roll.CachedTransform.GetChild(0).LocalScale.X;

    public void Watch()
    {
        var manager = Manager.Instance;
        TreeCut |= level.Trees.Any(t => t.IsCutted());
        var roll = level.Roll;
        bool inMachine = roll.CachedTransform.Parent != null;
        if (inMachine) LogsSwallowed = (roll.cutCount - rollStartCuts) / 2;
        else if (ThrownCuts < 0) (ThrownScale, ThrownCuts) = (RollScale, roll.cutCount);
        RollSpent |= roll.isCuted;

        var stack = manager.PaperStack;
        if (!HandOverSeen && stack.CachedTransform.Parent == manager.BossController.paperStackPosition)
        {
            var pieces = level.Pieces();
            Pieces = pieces.Count;
            Broken = pieces.Count(p => !LevelView.Whole(p));
            SecondHand = manager.PlayerController.Throwers.Count > 1 && manager.PlayerController.Throwers[1].SceneObject.ActiveSelf;
            HandedOver = stack.Papers.Count;
        }
        if (HandOverSeen) CountSheetsTaken(stack.Papers);
        foreach (var desk in level.OpenDesks()) BillsMade |= desk.moneyStack.moneyList.Count > 0;
        float money = manager.UIManager.money;
        // Only the piles raise the total; payments lower it.
        if (money > lastMoney) Collected += money - lastMoney;
        lastMoney = money;
        Bought = level.Offers.Count(o => LevelView.Bought(o) && !ownedAtStart.Contains(o));
    }

    // A sheet gone from the carried stack to a desk's layout, where it drops; the save counts it from then on.
    void CountSheetsTaken(List<Paper> now)
    {
        carriedNow.Clear();
        carriedNow.UnionWith(now);
        foreach (var sheet in carried)
        {
            if (carriedNow.Contains(sheet)) continue;
            int desk = level.Desks.FindIndex(d => d.paperStack.CachedTransform == sheet.CachedTransform.Parent);
            if (desk >= 0) deskSheets[desk]++;
        }
        carried.Clear();
        carried.AddRange(now);
    }

    /// <summary>Fails naming the first milestone of the road that the level did not reach.</summary>
    public void AssertWholeRoad()
    {
        AssertTrack();
        string level = $"level {Level}: ";
        Assert.True(HandedOver > 0 && SheetsTaken == HandedOver, level + $"the desks took {SheetsTaken} of {HandedOver} sheets");
        Assert.True(BillsMade, level + "no bill made");
        Assert.True(Collected == BillsOwed(), level + $"{Collected} of {BillsOwed()} bills collected");
    }

    /// <summary>Fails naming the first milestone of the track, up to the second hand, that the level did not reach.</summary>
    public void AssertTrack()
    {
        string level = $"level {Level}: ";
        Assert.True(TreeCut, level + "no tree cut through");
        Assert.True(LogsSwallowed > 0, level + "no log swallowed before the roll came out");
        Assert.True(ThrownScale > StartScale, level + "the roll left the machine no thicker than it started");
        Assert.True(RollSpent, level + $"the roll was passed with {CutsLeft} cuts left");
        Assert.True(Pieces > 0 && Broken == Pieces, level + $"{Broken} of {Pieces} tissue pieces broken");
        Assert.True(SecondHand, level + "the second hand never came");
    }

    public override string ToString() =>
        $"level {Level}: tree cut {TreeCut}, logs {LogsSwallowed}, roll {StartScale:0.00}->{ThrownScale:0.00} with {ThrownCuts} cuts, " +
        $"spent {RollSpent} ({CutsLeft} left), tissue {Broken}/{Pieces}, second hand {SecondHand}, handed over {HandedOver}, " +
        $"desks took {SheetsTaken}, bills {BillsMade}, collected {Collected}, bought {Bought}";
}
