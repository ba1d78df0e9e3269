namespace Engine;

/// <summary>
/// Reusable objects made on demand: a take hands out the object given back most recently, or a new one when
/// none is free. The pool never moves, re-parents or destroys what it holds; its callbacks do what the owner wants.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    readonly Func<T> create;
    readonly Action<T>? onTake;
    readonly Action<T>? onGiveBack;
    readonly int maxFree;
    readonly List<T> free;
    readonly HashSet<T>? freeSet;

    /// <param name="collectionCheck">Refuse a give-back of an object that is already free.</param>
    /// <param name="capacity">Room reserved for free objects; nothing is made in advance.</param>
    /// <param name="maxFree">Free objects held at most; a give-back beyond it forgets the object.</param>
    public ObjectPool(Func<T> create, Action<T>? onTake = null, Action<T>? onGiveBack = null,
        bool collectionCheck = true, int capacity = 10, int maxFree = 10000)
    {
        this.create = create;
        this.onTake = onTake;
        this.onGiveBack = onGiveBack;
        this.maxFree = maxFree;
        free = new List<T>(capacity);
        if (collectionCheck) freeSet = new HashSet<T>(capacity, ReferenceEqualityComparer.Instance);
    }

    /// <summary>Objects made and not dropped: those in use and those free.</summary>
    public int CountAll { get; private set; }

    public int CountFree => free.Count;

    public T Take()
    {
        T item;
        if (free.Count == 0)
        {
            item = create();
            CountAll++;
            // Room for every object made, so the frame that gives them back allocates nothing.
            int room = Math.Min(CountAll, maxFree);
            if (free.Capacity < room)
            {
                free.Capacity = Math.Min(maxFree, Math.Max(room, 2 * free.Capacity));
                freeSet?.EnsureCapacity(free.Capacity);
            }
        }
        else
        {
            int last = free.Count - 1;
            item = free[last];
            free.RemoveAt(last);
            freeSet?.Remove(item);
        }
        onTake?.Invoke(item);
        return item;
    }

    /// <summary>False, with nothing done, when the check is on and the object is already free.</summary>
    public bool GiveBack(T item)
    {
        if (freeSet != null && freeSet.Contains(item)) return false;
        onGiveBack?.Invoke(item);
        if (free.Count < maxFree)
        {
            free.Add(item);
            freeSet?.Add(item);
        }
        else CountAll--;
        return true;
    }
}
