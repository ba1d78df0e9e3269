/*
 * Checks that the pool names declared as constants under PoolType can be served by the templates
 * PoolTemplates sets up. The names are read by reflection, so a new constant without a template
 * fails here. The test builds one manager and takes one object per name.
 */
using System.Reflection;
using Engine;
using Korvel.Scenes;

namespace Korvel.Tests.Pooling;

public class PoolTemplatesTests
{
    static IEnumerable<string> PoolNames()
    {
        // GetNestedTypes yields the public types one level inside PoolType. IsLiteral keeps const
        // fields only, since GetRawConstantValue throws on a static readonly one.
        foreach (var kind in typeof(PoolType).GetNestedTypes())
            foreach (var field in kind.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.IsLiteral) yield return (string)field.GetRawConstantValue()!;
    }

    [Fact]
    public void Every_pool_name_has_a_template_whose_first_child_is_its_visual()
    {
        Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
        PoolManager manager = null!;
        Runtime.Current.BuildScene(() => manager = PoolTemplates.AddPoolManager(new SceneObject("Manager")));

        foreach (string name in PoolNames())
        {
            var taken = manager.GetFromPool(name);
            Assert.True(taken != null, $"no pool '{name}'");
            Assert.Equal(name, taken.SceneObject.Name);
            Assert.True(taken.Transform.ChildCount > 0, $"'{name}' has no visual");
        }
        Assert.Equal(0, Log.Count(LogLevel.Error));
        Assert.Equal(4, manager.PoolObjects.Get("Positive").Length);
        Assert.All(manager.PoolObjects.Get("Negative"), template => Assert.IsType<ParticleEffect>(template));
    }
}
