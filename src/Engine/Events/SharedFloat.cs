namespace Engine;

/// <summary>A float asset shared by every object that refers to it.</summary>
public sealed class SharedFloat : ISharedAsset
{
    public string Name { get; init; } = "SharedFloat";

    public float Value { get; set; }

    public override string ToString() => $"{Name} = {Value}";
}
