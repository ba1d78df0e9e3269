using Engine;

namespace Korvel;

/// <summary>
/// Something thrown that hits gates, dead trees and the paper roll: one step on each thing it touches, then it goes
/// back to its pool. Tissue pieces look for a projectile on their own.
/// </summary>
public abstract class Projectile : PooledObject
{
    public float damage;
    /// <summary>World units per second.</summary>
    public float speed;
    /// <summary>Given back since it was last taken.</summary>
    protected bool isRelease;
    /// <summary>A hit has been handled since the axe was last taken or thrown.</summary>
    public bool isTriggered;
    public ParticleSystem impactEffect = null!;
    /// <summary>Off while held or pooled, on in flight and as a melee hitbox.</summary>
    public BoxCollider Collider = null!;

    /// <summary>Back in its pool since its last take; its holder no longer owns it.</summary>
    internal bool IsReleased => isRelease;

    protected override void OnCreated()
    {
        base.OnCreated();
        Collider.Enabled = false;
        // The effect plays where the hit was and must not vanish with the projectile.
        impactEffect.Transform.SetParent(null, keepWorldPose: true);
    }

    protected override void OnContactBegin(Collider other)
    {
        if (isTriggered) return;
        var audio = Manager.Instance.AudioManager;
        // No return between the tests: something that is several of these takes each effect, and Release acts once.
        if (other.GetComponent<Gate>() is { } gate)
        {
            isTriggered = true;
            gate.OnHitProjectile();
            PlayImpact();
            audio.Vibrate();
            audio.Play(SoundConstants.Clip_Pop);
            Release();
        }
        if (other.GetComponent<DeadTree>() is { } tree && !tree.IsCutted())
        {
            isTriggered = true;
            PlayImpact();
            tree.CutResource(true);
            Release();
        }
        if (other.GetComponent<PaperRoll>() is { isCuted: false } roll)
        {
            isTriggered = true;
            PlayImpact();
            roll.SpawnTissuePaper();
            audio.Vibrate();
            audio.Play(SoundConstants.Clip_AxeRoll);
            Release();
        }
    }

    void PlayImpact()
    {
        impactEffect.Transform.Position = CachedTransform.Position;
        impactEffect.Play();
    }
}
