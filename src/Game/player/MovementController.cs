using Engine;

namespace Korvel;

/// <summary>
/// The runner's legs: once allowed to move it runs along +Z, shifts sideways with the "Move" input,
/// stays inside the track's band and leans into its turns.
/// </summary>
public abstract class MovementController : CachedAnimator
{
    const float DegreesPerRadian = 57.29578f;

    protected internal float moveSpeed = 12f;
    /// <summary>Sideways shift per unit of input, per physics step (not per second).</summary>
    public float sensitivity = 0.4f;
    /// <summary>Smoothing time of both the sideways shift and the turn.</summary>
    public float turnSmoothTime = 0.08f;
    /// <summary>The runner's world x stays within this distance of the track's middle.</summary>
    public float clampValue;
    Vector2 movementInput;
    bool movementIsDrag;
    Manager Manager = null!;
    Rigidbody rb = null!;
    float speedSmoothVelocity;
    float currentSpeed;
    float turnSmoothVelocity;
    bool canMove;

    protected override void OnCreated()
    {
        base.OnCreated();
        Manager = Manager.Instance;
        rb = GetComponent<Rigidbody>()!;
    }

    protected override void OnFrame()
    {
        if (!canMove) return;
        movementInput = Manager.GameInput.GetMovementVectorNormalized();
        movementIsDrag = Manager.GameInput.MoveIsDrag;
    }

    protected override void OnPhysicsStep()
    {
        if (!canMove) return;
        Move(movementInput.X);
        Rotate(movementInput.X);
        // A drag is the finger's motion since the previous step, spent once a step steers by it: a second step before
        // the next read (at 30 frames a second) has no new motion, so one finger speed steers alike at any frame rate.
        if (movementIsDrag) movementInput = Vector2.Zero;
    }

    internal void CanMove(bool stat) => canMove = stat;

    void Move(float direction)
    {
        float dt = Time.DeltaTime;
        currentSpeed = DampedSmoothing.Step(currentSpeed, sensitivity * direction, ref speedSmoothVelocity, turnSmoothTime, dt);
        var p = rb.Position + new Vector3(currentSpeed, 0f, moveSpeed * dt);
        if (p.X < -clampValue) p.X = -clampValue;
        else if (p.X > clampValue) p.X = clampValue;
        rb.MovePosition(p);
    }

    void Rotate(float direction)
    {
        float targetYaw = MathF.Atan2(direction, 1f) * DegreesPerRadian;
        float yaw = DampedSmoothing.StepYaw(CachedTransform.EulerAnglesWorld.Y, targetYaw, ref turnSmoothVelocity, turnSmoothTime, Time.DeltaTime);
        CachedTransform.EulerAnglesWorld = new Vector3(0f, yaw, 0f);
    }
}
