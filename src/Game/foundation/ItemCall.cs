namespace Korvel;

/// <summary>
/// A callback that hands one item to its owner, for motions that end item by item. Records are reused once run,
/// so the steady flow of sheets and bills allocates nothing; one whose motion is killed is simply dropped.
/// </summary>
sealed class ItemCall<TOwner, TItem> where TOwner : class where TItem : class
{
    // Made eight at a time, so a flow a little busier than any before still finds a record free.
    const int Batch = 8;

    static readonly Stack<ItemCall<TOwner, TItem>> Free = new();

    readonly Action run;
    Action<TOwner, TItem> action = null!;
    TOwner owner = null!;
    TItem item = null!;

    ItemCall() => run = Run;

    /// <summary>A call of <paramref name="action"/> with <paramref name="owner"/> and <paramref name="item"/>, good for one run.</summary>
    public static Action Of(Action<TOwner, TItem> action, TOwner owner, TItem item)
    {
        if (Free.Count == 0)
            for (int i = 0; i < Batch; i++) Free.Push(new ItemCall<TOwner, TItem>());
        var call = Free.Pop();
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
