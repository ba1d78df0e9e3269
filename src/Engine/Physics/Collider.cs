namespace Engine;

/// <summary>A volume that takes part in contacts; the shapes derive from it.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger { get; set; }
}
