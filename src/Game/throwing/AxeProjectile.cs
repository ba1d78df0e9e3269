using Engine;

namespace Korvel;

/// <summary>
/// The pooled axe. Thrown, it leaves its hand and flies straight along world +Z for the hand's range, spinning,
/// and goes back to its pool at the end of the flight or at its first handled hit.
/// </summary>
public class AxeProjectile : Projectile
{
    const float SpinTime = 0.3f;
    static readonly Vector3 FullTurn = new(360f, 0f, 0f);

    /// <summary>Shown only in flight.</summary>
    public SceneObject lineRenderer = null!;
    /// <summary>Cleared and shown in flight, hidden otherwise.</summary>
    public TrailRenderer trailRenderer = null!;

    Action uprightVisual = null!;
    // The hand that took this axe, told when the axe goes back so that it never acts on a later holder's take.
    Thrower? holder;
    // The template's box; a melee hitbox enlarges it for one take only.
    Vector3 boxCenter;
    Vector3 boxSize;

    Transform Visual => CachedTransform.GetChild(0);

    protected override void OnCreated()
    {
        base.OnCreated();
        boxCenter = Collider.Center;
        boxSize = Collider.Size;
        uprightVisual = UprightVisual;
        lineRenderer.Hide();
        trailRenderer.SceneObject.Hide();
    }

    /// <summary>Throws the axe from where it is, <paramref name="range"/> units along world +Z.</summary>
    public void Shoot(float range, float damage)
    {
        this.damage = damage;
        var start = CachedTransform.Position;
        CachedTransform.SetParent(null, keepWorldPose: true);
        Collider.Enabled = true;
        isTriggered = false;
        lineRenderer.Show();
        trailRenderer.Clear();
        trailRenderer.SceneObject.Show();
        int id = CachedTransform.Id;
        CachedTransform.MoveTo(start + new Vector3(0f, 0f, range), speed).SetSpeedBased().SetEase(Ease.Linear)
            .SetId(id).OnKill(ReleaseCall);
        Visual.LocalRotateTo(FullTurn, SpinTime, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart)
            .SetId(id).OnKill(uprightVisual);
        Manager.Instance.AudioManager.Play(SoundConstants.Clip_Whoosh);
    }

    /// <summary>Each take starts as a fresh copy of the template: what its last use left behind is cleared.</summary>
    internal override void OnObjectSpawn()
    {
        trailRenderer.Clear();
        isRelease = false;
        isTriggered = false;
        Collider.Center = boxCenter;
        Collider.Size = boxSize;
        CachedSceneObject.Show();
    }

    internal override void OnObjectRelease()
    {
        CachedSceneObject.Hide();
        lineRenderer.Hide();
        trailRenderer.SceneObject.Hide();
        Collider.Enabled = false;
        holder?.Forget(this);
        holder = null;
    }

    internal void HeldBy(Thrower hand) => holder = hand;

    /// <summary>Gives the axe back once per take; the flight's own kill comes back here and stops at the flag.</summary>
    internal override void Release()
    {
        if (isRelease) return;
        isRelease = true;
        Tween.Kill(CachedTransform.Id);
        Manager.Instance.PoolManager.ReturnToPoolByName(this);
    }

    // The next hand that takes this axe holds it upright.
    void UprightVisual() => Visual.LocalRotation = Quaternion.Identity;
}
