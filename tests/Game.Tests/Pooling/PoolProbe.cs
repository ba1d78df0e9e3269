using Engine;

namespace Korvel.Tests.Pooling;

/// <summary>A pooled object that writes its creation, takes and give-backs into a shared journal.</summary>
sealed class PoolProbe : PooledObject
{
    public static readonly List<string> Journal = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        Journal.Add("created " + Id);
    }

    internal override void OnObjectSpawn()
    {
        CachedSceneObject.Show();
        Journal.Add("spawn " + Id);
    }

    internal override void OnObjectRelease()
    {
        CachedSceneObject.Hide();
        Journal.Add("release " + Id);
    }

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);

    /// <summary>A template root named <paramref name="name"/> whose first child is its visual.</summary>
    public static PoolProbe Template(string name, Vector3 position = default)
    {
        var probe = TestTemplates.Pooled(name, new PoolProbe());
        probe.Transform.LocalPosition = position;
        return probe;
    }
}
