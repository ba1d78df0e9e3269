namespace Korvel;

/// <summary>A projectile kind that keeps no pool: taking, giving back and releasing it do nothing.</summary>
public class SimpleProjectile : Projectile
{
    internal override void OnObjectSpawn() { }

    internal override void OnObjectRelease() { }

    internal override void Release() { }
}
