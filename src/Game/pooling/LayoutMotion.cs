using Engine;

namespace Korvel;

/// <summary>
/// What one layout motion still needs once it has been called: where the visual shows, how it ends turned and
/// whom it calls at the end. Records are reused, so a motion allocates nothing once warm.
/// </summary>
sealed class LayoutMotion
{
    const float StepDuration = 0.35f;
    const float JumpPower = 2f;
    static readonly Vector3 FullTurn = new(360f, 0f, 0f);
    static readonly Stack<LayoutMotion> Free = new();

    readonly Action showAtSpawn;
    readonly Action turnToRotation;
    readonly Action runCallback;
    readonly Action recycle;
    Transform visual = null!;
    Vector3 spawnPosition;
    Vector3 rotation;
    Action? callback;

    LayoutMotion()
    {
        showAtSpawn = ShowAtSpawn;
        turnToRotation = TurnToRotation;
        runCallback = RunCallback;
        recycle = Recycle;
    }

    /// <summary>Jumps the visual from a world point to its root's origin, turning once on the way, then to <paramref name="rotation"/>.</summary>
    public static void Spawn(Transform visual, Vector3 spawnPosition, Vector3 rotation, Action? callback)
    {
        var motion = Take(visual, rotation, callback);
        motion.spawnPosition = spawnPosition;
        visual.LocalJumpTo(Vector3.Zero, JumpPower, 1, StepDuration).OnStart(motion.showAtSpawn).SetId(visual.Id);
        visual.LocalRotateTo(FullTurn, StepDuration, RotateMode.Beyond360).SetEase(Ease.Linear).OnComplete(motion.turnToRotation);
    }

    /// <summary>Jumps the visual from where it stands to its root's origin while turning it, in world space, to <paramref name="rotation"/>.</summary>
    public static void Drop(Transform visual, Vector3 rotation, Action? callback)
    {
        var motion = Take(visual, rotation, callback);
        Tween.Sequence()
            .Append(visual.LocalJumpTo(Vector3.Zero, JumpPower, 1, StepDuration))
            .Join(visual.RotateTo(rotation, StepDuration))
            .SetId(visual.Id)
            .OnComplete(motion.runCallback)
            .OnKill(motion.recycle);
    }

    static LayoutMotion Take(Transform visual, Vector3 rotation, Action? callback)
    {
        var motion = Free.Count > 0 ? Free.Pop() : new LayoutMotion();
        motion.visual = visual;
        motion.rotation = rotation;
        motion.callback = callback;
        return motion;
    }

    void ShowAtSpawn()
    {
        visual.SceneObject.Show();
        visual.Position = spawnPosition;
    }

    void TurnToRotation() =>
        visual.LocalRotateTo(rotation, StepDuration).OnComplete(runCallback).OnKill(recycle);

    void RunCallback() => callback?.Invoke();

    // The last tween of the motion has ended, by completion or by a kill: nothing calls this record any more.
    void Recycle()
    {
        visual = null!;
        callback = null;
        Free.Push(this);
    }
}
