using Engine;

namespace Korvel.Tests;

static class TestTemplates
{
    /// <summary>A pooled template named <paramref name="name"/> whose first child is its visual.</summary>
    public static T Pooled<T>(string name, T item) where T : PooledObject
    {
        var root = SceneObject.Template(name);
        new SceneObject("Visual", root.Transform);
        return root.Add(item);
    }
}
