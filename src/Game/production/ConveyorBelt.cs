using Engine;

namespace Korvel;

/// <summary>Scrolls the belt's texture along its negative v without end, on the renderer's own material.</summary>
public class ConveyorBelt : Component
{
    static readonly Vector2 OnePass = new(0f, -1f);

    public MeshRenderer mr { private get; init; } = null!;

    /// <summary>Texture units per second.</summary>
    public float speed { private get; init; }

    protected override void OnFirstFrame() => StartConveyor();

    // A belt runs one scroll only: a restart replaces the running one.
    void StartConveyor()
    {
        Tween.Kill(Id);
        mr.Material.OffsetTo(OnePass, speed).From(Vector2.Zero).SetSpeedBased()
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(Id);
    }
}
