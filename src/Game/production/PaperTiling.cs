using Engine;

namespace Korvel;

/// <summary>Scrolls a paper surface's texture along its positive u without end, on the renderer's own material.</summary>
public class PaperTiling : Component
{
    static readonly Func<object, float> GetScroll = material => ((Material)material).MainTextureOffset.X;
    static readonly Action<object, float> SetScroll = (material, u) => ((Material)material).MainTextureOffset = new Vector2(u, 0f);

    public MeshRenderer renderer { private get; init; } = null!;

    /// <summary>Texture units per second.</summary>
    public float speed;

    // A plain value from 0 to 1 is written to the offset's u with v held at 0, so the sheet runs out across its
    // width (+u) and only that way; the belt instead tweens its whole offset down its v.
    protected override void OnFirstFrame() =>
        Tween.To(renderer.Material, GetScroll, SetScroll, 1f, speed).From(0f).SetSpeedBased()
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
