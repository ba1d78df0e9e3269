using Engine;

namespace Korvel.Tests.Bot;

/// <summary>
/// What the bot sees of the level on show, as a player sees it on the screen: the shown level's trees, gates,
/// obstacles and paper roll, and the office's desks and offers. Gathered once per scene load.
/// </summary>
sealed class LevelView
{
    public LevelView()
    {
        var manager = Manager.Instance;
        Index = manager.LevelManager.levelIndex;
        Group = Runtime.Current.Roots.Single(o => o.Name == "Level " + Index);
        Trees = Below<DeadTree>(Group);
        Gates = Below<Gate>(Group);
        AddHandGates = Below<AddHandGate>(Group);
        Obstacles = Below<Obstacles>(Group);
        Roll = Below<PaperRoll>(Group).Single();
        var office = Runtime.Current.Roots.Single(o => o.Name == "Office");
        Office = office.Transform;
        Desks = Below<Worker>(office, includeHidden: true);
        Offers = Below<Unlockable>(office, includeHidden: true);
    }

    public int Index { get; }

    public SceneObject Group { get; }

    public List<DeadTree> Trees { get; }

    public List<Gate> Gates { get; }

    public List<AddHandGate> AddHandGates { get; }

    public List<Obstacles> Obstacles { get; }

    public PaperRoll Roll { get; }

    public Transform Office { get; }

    /// <summary>Every desk of the office, also those not bought yet.</summary>
    public List<Worker> Desks { get; }

    public List<Unlockable> Offers { get; }

    /// <summary>The tissue pieces the roll has sent into its row so far.</summary>
    public List<TissuePaper> Pieces()
    {
        var pieces = new List<TissuePaper>();
        var row = Roll.layout;
        for (int i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).SceneObject.GetComponent<TissuePaper>() is { } piece) pieces.Add(piece);
        return pieces;
    }

    /// <summary>A piece the runner can still break: in the row, and its visual shown (broken ones hide it).</summary>
    public static bool Whole(TissuePaper piece) => piece.CachedTransform.GetChild(0).SceneObject.ActiveSelf;

    /// <summary>The desks standing in the office now: the first one, and those bought.</summary>
    public IEnumerable<Worker> OpenDesks() => Desks.Where(d => d.SceneObject.ActiveInHierarchy);

    /// <summary>The things still offered for money: price shown and pad live.</summary>
    public IEnumerable<Unlockable> OpenOffers() =>
        Offers.Where(o => o.SceneObject.ActiveInHierarchy && o.bc.Enabled && o.unlockableCanvas.SceneObject.ActiveSelf);

    public static bool Bought(Unlockable offer) => offer.unlockable.SceneObject.ActiveSelf;

    static List<T> Below<T>(SceneObject root, bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeHidden);
        return found;
    }
}
