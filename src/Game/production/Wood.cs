using Engine;

namespace Korvel;

/// <summary>
/// A pooled log: thrown out of a cut tree, it jumps onto the conveyor line and slides along +Z until the paper
/// machine takes it. Logs are never given back; the pool makes a new one for every throw.
/// </summary>
public class Wood : PooledObject
{
    const float ConveyorJumpPower = 2f;
    const float ConveyorJumpTime = 0.4f;
    static readonly Vector3 LyingOnBelt = new(90f, 0f, 0f);

    /// <summary>The log has left its tree; nothing reads it.</summary>
    internal bool isTriggered;
    /// <summary>The paper machine has taken the log; never cleared.</summary>
    internal bool isCollected;
    /// <summary>The log slides along the conveyor at every physics step.</summary>
    internal bool move;

    Action startSliding = null!;

    // Made with the object, so its first use in play allocates nothing.
    protected override void OnCreated()
    {
        base.OnCreated();
        startSliding = StartSliding;
    }

    /// <summary>Slide speed in units per second, shared by every log.</summary>
    public SharedFloat speed { private get; init; } = null!;

    /// <summary>World x of the conveyor line, shared by every log.</summary>
    public SharedFloat conveyorPosition { private get; init; } = null!;

    /// <summary>Jumps onto the conveyor line, level and lying across it, then slides.</summary>
    public void GotoConveyor()
    {
        isTriggered = true;
        var root = CachedTransform;
        var end = root.Position.With(x: conveyorPosition.Value);
        Tween.Sequence()
            .Append(root.JumpTo(end, ConveyorJumpPower, 1, ConveyorJumpTime))
            .Join(root.RotateTo(Vector3.Zero, ConveyorJumpTime))
            .Join(root.GetChild(0).RotateTo(LyingOnBelt, ConveyorJumpTime, RotateMode.Beyond360).SetEase(Ease.Linear))
            .AppendCallback(startSliding)
            .SetId(MotionId);
    }

    /// <summary>Its throw from the tree and its jump onto the conveyor carry this id, so they can be ended early.</summary>
    internal int MotionId => CachedTransform.Id;

    /// <summary>
    /// Taken by the paper machine: the log stops sliding, and a throw or jump it is still in ends here, so that
    /// nothing but the machine's drop moves it on.
    /// </summary>
    internal void Collect()
    {
        isCollected = true;
        move = false;
        Tween.Kill(MotionId);
    }

    protected override void OnPhysicsStep()
    {
        if (move) CachedTransform.Position += new Vector3(0f, 0f, speed.Value * Time.DeltaTime);
    }

    void StartSliding() => move = true;

    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease()
    {
        CachedSceneObject.Hide();
        isTriggered = false;
        move = false;
        // A throw or jump left running would set it sliding again, or carry it off on its next take.
        Tween.Kill(MotionId);
    }

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
