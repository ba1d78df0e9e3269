using Engine;
using Pair = SerializationTypes.KeyValuePair<string, Korvel.PooledObject[]>;

namespace Korvel.Tests.Pooling;

/// <summary>A fresh world with a pool manager built from the given table, as a scene load builds it.</summary>
static class PoolFixture
{
    public static PoolManager Build(params Pair[] table)
    {
        Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
        PoolProbe.Journal.Clear();
        PoolManager manager = null!;
        Runtime.Current.BuildScene(() =>
            manager = new SceneObject("Manager").Add(new PoolManager { PoolObjects = new(table) }));
        return manager;
    }

    public static Pair Category(string name, params PooledObject[] templates) => new(name, templates);

    public static PoolProbe Take(this PoolManager manager, string name) => (PoolProbe)manager.GetFromPool(name)!;

    public static List<string> Errors()
    {
        var errors = new List<string>();
        foreach (var entry in Log.Entries)
            if (entry.Level == LogLevel.Error) errors.Add(entry.Message);
        return errors;
    }
}
