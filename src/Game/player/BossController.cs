using Engine;

namespace Korvel;

/// <summary>
/// The office character: while steered it walks the way it faces at a set speed whenever the joystick is off
/// centre, turns to where the stick points, and tells its animator whether it walks.
/// </summary>
public class BossController : CachedAnimator
{
    const float DegreesPerRadian = 57.29578f;
    const float StillStickSquared = 9.9999994e-11f;
    // No smoothing to speak of: the character starts, stops and turns within a step.
    const float _smoothTime = 0f;

    /// <summary>Walking speed, units per second.</summary>
    internal float moveSpeed;
    float _turnSmoothVelocity;
    float _speedSmoothVelocity;
    float _currentSpeed;
    Vector2 getMovement;
    Rigidbody rb = null!;
    /// <summary>Where the carried stack sits on the character after the hand-over.</summary>
    public Transform paperStackPosition = null!;
    /// <summary>Effects an unlockable picks from when its unlock completes.</summary>
    public List<ParticleEffect> positiveEmoji = new();
    bool move;

    protected override void OnFirstFrame() => rb = GetComponent<Rigidbody>()!;

    protected override void OnFrame()
    {
        if (move) getMovement = Manager.Instance.GameInput.GetBossMovementVectorNormalized();
    }

    protected override void OnPhysicsStep()
    {
        if (!move) return;
        Move(getMovement);
        Rotate(getMovement);
    }

    public void CanMove(bool stat)
    {
        PlayAnim(AnimatorParams.Moving, AnimatorBlendValue.Idle);
        move = stat;
    }

    public void StartMove()
    {
        Manager.Instance.CameraFollow.target = CachedTransform;
        move = true;
    }

    void Move(Vector2 direction)
    {
        float dt = Time.DeltaTime;
        _currentSpeed = DampedSmoothing.Step(_currentSpeed, direction.Length() * moveSpeed, ref _speedSmoothVelocity, _smoothTime, dt);
        // It walks the way it faced at the start of the step; the turn comes after.
        rb.MovePosition(rb.Position + CachedTransform.Forward * (_currentSpeed * dt));
    }

    void Rotate(Vector2 direction)
    {
        if (direction.LengthSquared() < StillStickSquared)
        {
            PlayAnim(AnimatorParams.Moving, AnimatorBlendValue.Idle);
            return;
        }
        float targetYaw = MathF.Atan2(direction.X, direction.Y) * DegreesPerRadian;
        float yaw = DampedSmoothing.StepYaw(CachedTransform.EulerAnglesWorld.Y, targetYaw, ref _turnSmoothVelocity, _smoothTime, Time.DeltaTime);
        CachedTransform.EulerAnglesWorld = new Vector3(0f, yaw, 0f);
        PlayAnim(AnimatorParams.Moving, AnimatorBlendValue.Run);
    }
}
