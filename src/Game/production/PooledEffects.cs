using Engine;

namespace Korvel;

/// <summary>Pooled particle effects played at a world point; the effect's parent is left as it is.</summary>
static class PooledEffects
{
    public static void PlayAt(string poolName, Vector3 position)
    {
        if (Manager.Instance.PoolManager.GetFromPool<ParticleEffect>(poolName) is not { } effect) return;
        effect.CachedTransform.Position = position;
        effect.PlayParticle();
    }
}
