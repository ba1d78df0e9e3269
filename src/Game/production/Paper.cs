namespace Korvel;

/// <summary>A pooled paper sheet: a root that stands in a stack, with the sheet's visual as its first child.</summary>
public class Paper : PooledObject
{
    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease() => CachedSceneObject.Hide();

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
