using Engine;

namespace Korvel;

/// <summary>Pooled particle effects played at a world point; the effect's parent is left as it is.</summary>
static class PooledEffects
{
    public static void PlayAt(string poolName, Vector3 position)
    {
        var effect = (ParticleEffect)Manager.Instance.PoolManager.GetFromPool(poolName)!;
        effect.CachedTransform.Position = position;
        effect.PlayParticle();
    }
}
