using Engine;

namespace Korvel.Scenes;

/// <summary>A pooled item that only shows and hides, standing in for the class its pool's takers expect until it lands.</summary>
public sealed class PlaceholderPiece : PooledObject
{
    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease() => CachedSceneObject.Hide();

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
