using Engine;

namespace Korvel.Scenes;

/// <summary>Walks its object along +Z until the runner's own controller takes the track.</summary>
public sealed class PlaceholderWalker : Component
{
    public float Speed { get; set; } = 5;

    protected override void OnFrame() =>
        Transform.LocalPosition += new Vector3(0, 0, Speed * Time.DeltaTime);
}
