using Engine;

namespace Engine.Tests.Physics;

/// <summary>
/// Writes "gate begin runner" and "gate end runner" (its object's name, the hook, the other object's name) into a
/// journal shared by the probes of a test; <see cref="OnBegin"/> runs after the begin line is written.
/// </summary>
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
