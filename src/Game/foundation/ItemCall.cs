namespace Korvel;

/// <summary>
/// A callback that hands one item to its owner, for motions that end item by item. Records are reused once run,
/// so the steady flow of sheets and bills allocates nothing; one whose motion is killed is simply dropped.
/// </summary>
sealed class ItemCall<TOwner, TItem> where TOwner : class where TItem : class
{
    static readonly Stack<ItemCall<TOwner, TItem>> Free = new();

    readonly Action run;
    Action<TOwner, TItem> action = null!;
    TOwner owner = null!;
    TItem item = null!;

    ItemCall() => run = Run;

    /// <summary>A call of <paramref name="action"/> with <paramref name="owner"/> and <paramref name="item"/>, good for one run.</summary>
    public static Action Of(Action<TOwner, TItem> action, TOwner owner, TItem item)
    {
        var call = Free.Count > 0 ? Free.Pop() : new ItemCall<TOwner, TItem>();
        call.action = action;
        call.owner = owner;
        call.item = item;
        return call.run;
    }

    void Run()
    {
        var (a, o, i) = (action, owner, item);
        action = null!;
        owner = null!;
        item = null!;
        Free.Push(this);
        a(o, i);
    }
}
