using Engine;

namespace Korvel.Scenes;

/// <summary>The piece the scene data is drawn with: one coloured primitive, placed and sized under its parent.</summary>
static class ScenePart
{
    public static SceneObject Make(string name, Transform? parent, PrimitiveShape shape, Vector3 at, Vector3 size, Color color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.Add(new MeshRenderer { Shape = shape, Color = color });
        return part;
    }

    public static SceneObject Make(Transform parent, PrimitiveShape shape, Vector3 at, Vector3 size, Color color) =>
        Make("Part", parent, shape, at, size, color);
}
