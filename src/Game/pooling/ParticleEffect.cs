using Engine;

namespace Korvel;

/// <summary>A pooled particle effect: plays once where its taker put it and goes back to its pool when its cycle has run.</summary>
public class ParticleEffect : PooledObject
{
    /// <summary>The system to play; the length of its cycle is how long the effect stays out of its pool.</summary>
    public ParticleSystem effect = null!;

    /// <summary>Plays the effect and the systems below it, and gives it back after one cycle of unscaled time.</summary>
    public void PlayParticle()
    {
        effect.Play();
        Tween.DelayedCall(effect.Duration, ReleaseCall, unscaledTime: true);
    }

    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease() => CachedSceneObject.Hide();

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
