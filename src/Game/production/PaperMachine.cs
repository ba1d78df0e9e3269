using Engine;

namespace Korvel;

/// <summary>
/// The paper machine at the end of the conveyor: it swallows logs, each adding two cuts and some thickness to its
/// spinning roll, throws the roll out onto the track when the scene says so, and stops taking logs at the end.
/// </summary>
public class PaperMachine : Component
{
    const int CutsPerLog = 2;
    const float SpinTime = 0.5f;
    const float DropJumpPower = 4f;
    const float DropTime = 0.35f;
    const float OutComeTime = 0.1f;
    const float ThrowStepTime = 0.2f;
    const float ThrowHeight = 4f;
    const float LandHeight = 2.3f;
    const float StopBeyondLastPiece = 6.5f;
    static readonly Vector3 FullTurn = new(360f, 0f, 0f);
    static readonly Vector3 LyingOnTrack = new(0f, 90f, -90f);

    Action logDropped = null!;
    Action throwRoll = null!;
    Action rollLanded = null!;
    bool StopProduction;

    // Made with the object, so its first use in play allocates nothing.
    protected override void OnCreated()
    {
        logDropped = LogDropped;
        throwRoll = ThrowRoll;
        rollLanded = RollLanded;
    }

    /// <summary>Where a swallowed log ends: its world position and rotation.</summary>
    public Transform dropPosition { private get; init; } = null!;
    /// <summary>The part whose x scale shrinks away before the roll comes out.</summary>
    public Transform paperOutCome { private get; init; } = null!;
    public PaperRoll paperRoll { private get; init; } = null!;
    /// <summary>Played when the thrown-out roll lands.</summary>
    public ParticleSystem smoke { private get; init; } = null!;
    /// <summary>Played when a swallowed log reaches the drop point.</summary>
    public ParticleSystem woodCutter { private get; init; } = null!;
    /// <summary>Growth of the roll visual's x and z scale per log.</summary>
    public float scaleAdder;
    /// <summary>Placed beyond the last tissue piece when production stops.</summary>
    public Transform stopPaperCut { private get; init; } = null!;

    protected override void OnFirstFrame() =>
        paperRoll.CachedTransform.RotateTo(FullTurn, SpinTime).SetRelative().SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart).SetId(TweenID.PaperRoll);

    protected override void OnContactBegin(Collider other)
    {
        var wood = other.GetComponent<Wood>();
        if (wood == null || StopProduction || wood.isCollected) return;
        wood.Collect();
        var log = wood.CachedTransform;
        Tween.Sequence()
            .Append(log.JumpTo(dropPosition.Position, DropJumpPower, 1, DropTime))
            .Join(log.RotateTo(dropPosition.EulerAnglesWorld, DropTime))
            .AppendCallback(logDropped);
    }

    void LogDropped()
    {
        woodCutter.Play();
        IncreaseRoll();
    }

    void IncreaseRoll()
    {
        paperRoll.cutCount += CutsPerLog;
        paperRoll.AddThickness(scaleAdder);
    }

    /// <summary>Stops the spin and throws the roll out onto the track, where axes can reach it once it has landed.</summary>
    public void StartCuttingRoll()
    {
        Tween.Kill(TweenID.PaperRoll);
        paperOutCome.ScaleXTo(0f, OutComeTime).OnComplete(throwRoll);
    }

    void ThrowRoll()
    {
        var roll = paperRoll.CachedTransform;
        roll.SetParent(null, keepWorldPose: true);
        Tween.Sequence()
            .Append(roll.RotateTo(LyingOnTrack, ThrowStepTime))
            .Join(roll.MoveYTo(ThrowHeight, ThrowStepTime))
            .Append(roll.MoveYTo(LandHeight, ThrowStepTime).SetEase(Ease.InBack))
            .AppendCallback(rollLanded);
    }

    void RollLanded()
    {
        paperRoll.collider.Enabled = true;
        smoke.Play();
    }

    /// <summary>Takes no more logs, and puts the end of the cutting stretch beyond the furthest tissue piece.</summary>
    public void StopPaperProduction()
    {
        StopProduction = true;
        var row = paperRoll.layout;
        if (row.ChildCount == 0) return;
        // The row's layout wraps its pieces into further layers, so the last child need not stand furthest on.
        float furthest = float.NegativeInfinity;
        for (int i = 0; i < row.ChildCount; i++) furthest = MathF.Max(furthest, row.GetChild(i).Position.Z);
        stopPaperCut.Position = stopPaperCut.Position.With(z: furthest + StopBeyondLastPiece);
    }
}
