using Engine;

namespace Korvel;

/// <summary>
/// Base of every object a pool makes and hands out. The root stands in a layout; its first child is the visual,
/// which the shared motions move and turn.
/// </summary>
public abstract class PooledObject : CachedComponent
{
    const float MoneyDuration = 0.75f;
    const float MoneyJumpPower = 3f;
    static readonly Vector3 MoneySpin = new(0f, 0f, -720f);

    Action releaseCall = null!;

    // Made with the object, so its first use in play allocates nothing.
    protected override void OnCreated()
    {
        base.OnCreated();
        releaseCall = Release;
    }

    /// <summary>Run by the pool at every take, for a new copy and a reused one alike.</summary>
    internal abstract void OnObjectSpawn();

    /// <summary>Run by the pool at every give-back.</summary>
    internal abstract void OnObjectRelease();

    /// <summary>Gives this object back to its pool; the owner no longer touches it afterwards.</summary>
    internal abstract void Release();

    /// <summary><see cref="Release"/> as a delegate made once, for tween callbacks.</summary>
    internal Action ReleaseCall => releaseCall;

    Transform Visual => CachedTransform.GetChild(0);

    /// <summary>
    /// Flies the visual from <paramref name="spawnPosition"/> (world) into the root's place, with one turn about x
    /// on the way, then turns it to <paramref name="rotation"/> (local) and calls <paramref name="callback"/>.
    /// The caller has put the root in its layout and hidden the visual; the visual shows as the flight begins.
    /// </summary>
    internal void SpawnToLayout(Vector3 spawnPosition, Vector3 rotation, Action? callback)
    {
        var visual = Visual;
        Tween.Kill(visual.Id);
        PlaceInLayout();
        LayoutMotion.Spawn(visual, spawnPosition, rotation, callback);
    }

    /// <summary>
    /// Moves the root into <paramref name="layout"/> as its last item and flies the visual there from where it
    /// stands, turning it to <paramref name="rotation"/> (world); then calls <paramref name="callback"/>.
    /// </summary>
    internal void DropToLayout(Transform layout, Vector3 rotation, Action? callback)
    {
        var visual = Visual;
        Tween.Kill(visual.Id);
        visual.SetParent(null);
        CachedTransform.SetParent(layout);
        CachedTransform.SetAsLastSibling();
        PlaceInLayout();
        // Re-attached with its world pose, the visual has not moved on screen; it stays the root's first child.
        visual.SetParent(CachedTransform);
        visual.SetAsFirstSibling();
        LayoutMotion.Drop(visual, rotation, callback);
    }

    /// <summary>Leaps the root to a random point of the unit disc around its parent's origin while the visual spins, then gives it back.</summary>
    internal void TweenMoney()
    {
        Visual.RotateTo(MoneySpin, MoneyDuration, RotateMode.Beyond360).SetEase(Ease.Linear);
        var point = GameRandom.InsideUnitSphere;
        CachedTransform.LocalJumpTo(new Vector3(point.X, 0f, point.Z), MoneyJumpPower, 1, MoneyDuration).OnComplete(ReleaseCall);
    }

    /// <summary>Has the parent's layout, if it has one, put this object in its place now rather than at its next frame.</summary>
    internal void PlaceInLayout() => CachedTransform.Parent?.SceneObject.GetComponent<ItemLayout>()?.Arrange();
}
