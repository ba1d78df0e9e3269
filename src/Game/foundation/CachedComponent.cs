using Engine;

namespace Korvel;

/// <summary>A component that looks up its own transform and scene object once, when it is created.</summary>
public class CachedComponent : Component
{
    public Transform CachedTransform = null!;
    public SceneObject CachedSceneObject = null!;

    protected override void OnCreated()
    {
        CachedTransform = Transform;
        CachedSceneObject = SceneObject;
    }
}
