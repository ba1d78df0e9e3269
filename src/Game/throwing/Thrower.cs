using Engine;

namespace Korvel;

/// <summary>
/// One throwing hand of the runner. It holds a pooled axe in its socket; its throw animation releases that axe and
/// puts a fresh one in, at the pace the animator float "FireRate" sets, so the hand keeps no timer of its own.
/// For the tissue stretch it turns aside and holds its axe as an enlarged hitbox.
/// </summary>
public class Thrower : CachedAnimator
{
    const float RateStep = 0.1f;
    // A gate that would stop the hand for good leaves it throwing, slowly.
    const float MinRate = 0.1f;
    const float MeleeTurnDelay = 0.25f;
    const float MeleeTurnTime = 0.35f;
    const float MeleeRefitDelay = 0.35f;
    static readonly Vector3 MeleeBoxCenter = new(0f, 0.75f, 0.2f);
    static readonly Vector3 MeleeBoxSize = new(0.3f, 0.75f, 1f);

    /// <summary>The socket: the held axe sits there at local zero, upright.</summary>
    public Transform axeSpawnPosition = null!;
    /// <summary>The rate last written to the animator's "FireRate"; the editor's value until then.</summary>
    public float fireRate;
    public float range;
    public float damage;
    /// <summary>
    /// The axe in the socket, or the one thrown last until the next is taken; none once it has gone back to its pool,
    /// whoever takes it next.
    /// </summary>
    public AxeProjectile? axe;
    /// <summary>World Euler angles of the hand in melee mode.</summary>
    public Vector3 changeRotation;
    /// <summary>World Euler angles of the hand after melee mode.</summary>
    public Vector3 stopCuttingTissue;

    // Set by StopThrowing: throw events that the animation still sends while it leaves its throw state do not shoot.
    bool stopThrowing;
    Action holdMeleeAxe = null!;
    Action refitMeleeAxe = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        holdMeleeAxe = HoldMeleeAxe;
        refitMeleeAxe = RefitMeleeAxe;
        var throwers = Manager.Instance.PlayerController?.Throwers;
        if (throwers != null && !throwers.Contains(this)) throwers.Add(this);
    }

    protected override void OnFirstFrame() => SpawnAxe();

    /// <summary>Takes a fresh axe from its pool into the socket; one still unthrown there goes back first.</summary>
    public void SpawnAxe()
    {
        // Two live axes in one socket would leave one that never goes back; the pool hands the same one straight out again.
        if (axe != null && axe.CachedTransform.Parent == axeSpawnPosition) axe.Release();
        if (Manager.Instance.PoolManager.GetFromPool<AxeProjectile>(PoolType.PT_Projectile.AxeProjector) is not { } taken) return;
        var t = taken.CachedTransform;
        t.SetParent(axeSpawnPosition, keepWorldPose: true);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        taken.HeldBy(this);
        axe = taken;
    }

    /// <summary>Told by an axe as it goes back to its pool: the hand lets go of it if it still names it.</summary>
    internal void Forget(AxeProjectile released)
    {
        if (axe == released) axe = null;
    }

    /// <summary>The throw animation's release point: the held axe flies.</summary>
    public void ThrowAxe()
    {
        if (!stopThrowing) axe?.Shoot(range, damage);
    }

    /// <summary>Heard on the level-start event, and run for the second hand once it has grown in: the hand starts throwing.</summary>
    public void OnTapToPlay()
    {
        stopThrowing = false;
        PlayAnim(AnimatorParams.Throw, true);
    }

    /// <summary>
    /// A fire-rate gate raises (or lowers) the hand's rate by a tenth of its amount, never below a tenth; other gates
    /// leave the hand as it is.
    /// </summary>
    public void UpgradeThrower(GateType gateType, float amount)
    {
        // A hand never shown takes the first hand's rate when it is added.
        if (gateType != GateType.FireRate || NeverShown) return;
        SetFireRate(MathF.Max(GetFloat(AnimatorParams.FireRate) + amount * RateStep, MinRate));
    }

    /// <summary>Writes <paramref name="rate"/> to the animator and keeps it in <see cref="fireRate"/>.</summary>
    internal void SetFireRate(float rate)
    {
        fireRate = rate;
        PlayAnim(AnimatorParams.FireRate, rate);
    }

    /// <summary>The throw animation ends its cycle under way, and no throw event shoots until the hand is started again.</summary>
    public void StopThrowing()
    {
        if (NeverShown) return;
        stopThrowing = true;
        PlayAnim(AnimatorParams.Throw, false);
    }

    /// <summary>Melee mode: the held axe goes back, the hand turns aside and then holds a fresh axe as a large hitbox.</summary>
    public void ChangeHand()
    {
        if (NeverShown) return;
        axe?.Release();
        PlayAnim(AnimatorParams.Smash, true);
        CachedTransform.RotateTo(changeRotation, MeleeTurnTime).SetDelay(MeleeTurnDelay).OnComplete(holdMeleeAxe);
    }

    /// <summary>Leaves melee mode; the hand keeps holding its melee axe as it is.</summary>
    public void StopCuttingTissue()
    {
        if (NeverShown) return;
        CachedTransform.RotateTo(stopCuttingTissue, MeleeTurnTime);
        PlayAnim(AnimatorParams.Smash, false);
    }

    // Gates, the end of the stretch and the tissue stretch reach every hand; the second may never have been brought
    // in, and then has no animator, nothing to turn and nothing to hold, and is left as it is.
    bool NeverShown => CachedTransform == null;

    void HoldMeleeAxe()
    {
        SpawnAxe();
        ArmMeleeAxe();
        Tween.DelayedCall(MeleeRefitDelay, refitMeleeAxe, unscaledTime: true);
    }

    // The animation may have moved the axe meanwhile; whatever axe the hand holds then (none if it hit something and
    // went back) is set up again.
    void RefitMeleeAxe()
    {
        if (axe == null) return;
        axe.CachedTransform.LocalPosition = Vector3.Zero;
        ArmMeleeAxe();
    }

    void ArmMeleeAxe()
    {
        if (axe == null) return;
        axe.CachedSceneObject.Show();
        var box = axe.Collider;
        box.Enabled = true;
        box.Center = MeleeBoxCenter;
        box.Size = MeleeBoxSize;
    }
}
