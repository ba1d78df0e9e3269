namespace Korvel;

/// <summary>
/// Base of every object a pool makes and hands out. The root stands in a layout; its first child is the visual,
/// which the shared motions move and turn.
/// </summary>
public abstract class PooledObject : CachedComponent
{
    /// <summary>Run by the pool at every take, for a new copy and a reused one alike.</summary>
    internal abstract void OnObjectSpawn();

    /// <summary>Run by the pool at every give-back.</summary>
    internal abstract void OnObjectRelease();

    /// <summary>Gives this object back to its pool; the owner no longer touches it afterwards.</summary>
    internal abstract void Release();
}
