using Engine;

namespace Engine.Tests.Physics;

/// <summary>Writes "begin:other" and "end:other" into a journal shared by the probes of a test.</summary>
sealed class ContactProbe : Component
{
    public List<string> Journal = new();
    public Action<Collider>? OnBegin;

    protected internal override void OnContactBegin(Collider other)
    {
        Journal.Add($"{SceneObject.Name} begin {other.SceneObject.Name}");
        OnBegin?.Invoke(other);
    }

    protected internal override void OnContactEnd(Collider other) =>
        Journal.Add($"{SceneObject.Name} end {other.SceneObject.Name}");
}
