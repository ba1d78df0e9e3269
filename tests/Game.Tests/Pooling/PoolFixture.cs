using Engine;
using Pair = SerializationTypes.KeyValuePair<string, Korvel.PooledObject[]>;

namespace Korvel.Tests.Pooling;

/// <summary>A fresh world with a pool manager built from the given table, as a scene load builds it.</summary>
static class PoolFixture
{
    public static PoolManager Build(params Pair[] table) => Build(_ => { }, table);

    /// <summary>As <see cref="Build(Pair[])"/>, with more services put on or under the manager object first.</summary>
    public static PoolManager Build(Action<SceneObject> addServices, params Pair[] table)
    {
        Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
        PoolProbe.Journal.Clear();
        PoolManager manager = null!;
        Runtime.Current.BuildScene(() =>
        {
            var services = new SceneObject("Manager");
            services.Add(new Manager());
            addServices(services);
            manager = services.Add(new PoolManager { PoolObjects = new(table) });
        });
        return manager;
    }

    /// <summary>An effect template whose system runs for <paramref name="duration"/> seconds a cycle.</summary>
    public static ParticleEffect Effect(string name, float duration = 1f)
    {
        var root = SceneObject.Template(name);
        var system = new SceneObject("Visual", root.Transform).Add(new ParticleSystem { Duration = duration, RateOverTime = 10 });
        return root.Add(new ParticleEffect { effect = system });
    }

    public static Pair Category(string name, params PooledObject[] templates) => new(name, templates);

    public static PoolProbe Take(this PoolManager manager, string name) => (PoolProbe)manager.GetFromPool(name)!;
}
