using Engine;
using Korvel;

/// <summary>
/// The camera rig: each physics step it eases after its target with an offset and takes a fixed tilt; the camera
/// is its first child, which shakes on its own. A fly-over shows a place and comes back to the office character.
/// </summary>
public class CameraFollow : CachedComponent
{
    const float ChangeTime = 0.35f;
    const float ShakeTime = 0.35f;
    const float ShakeStrength = 0.35f;
    const int ShakeVibrato = 15;
    const float ShakeRandomness = 90f;
    const float FlyOverStart = 0.75f;
    const float FlyOverLeg = 1f;
    const float FlyOverStay = 1f;
    const float FlyOverStandOff = 15f;

    static readonly Func<object, Vector3> GetOffset = rig => ((CameraFollow)rig).positionOffset;
    static readonly Action<object, Vector3> SetOffset = (rig, value) => ((CameraFollow)rig).positionOffset = value;
    static readonly Func<object, Vector3> GetTilt = rig => ((CameraFollow)rig).tiltAngle;
    static readonly Action<object, Vector3> SetTilt = (rig, value) => ((CameraFollow)rig).tiltAngle = value;

    public Transform? target;
    public Vector3 positionOffset;
    /// <summary>The rig's rotation as Euler angles in degrees.</summary>
    internal Vector3 tiltAngle;
    /// <summary>How fast the rig closes in on its resting place, per second.</summary>
    internal float smoothSpeed;
    bool isTween;

    protected override void OnPhysicsStep()
    {
        if (target == null || target.SceneObject.IsDestroyed || isTween) return;
        float k = Math.Clamp(smoothSpeed * Time.DeltaTime, 0f, 1f);
        var p = CachedTransform.Position;
        CachedTransform.Position = p + (target.Position + positionOffset - p) * k;
        // The rig never turns with its target.
        CachedTransform.EulerAnglesWorld = tiltAngle;
    }

    public void ShakeCamera()
    {
        var cam = CachedTransform.GetChild(0);
        cam.LocalPosition = Vector3.Zero;
        cam.ShakeLocalPosition(ShakeTime, new Vector3(ShakeStrength, ShakeStrength, 0f), ShakeVibrato, ShakeRandomness,
            snapping: false, fadeOut: true, fullyRandom: true);
    }

    public void ChangeOffset(Vector3 amount) =>
        Tween.To(Manager.Instance.CameraFollow, GetOffset, SetOffset, amount, ChangeTime);

    public void ChangeTilt(Vector3 amount) =>
        Tween.To(Manager.Instance.CameraFollow, GetTilt, SetTilt, amount, ChangeTime);

    public void ChangeTarget(Transform target) => this.target = target;

    /// <summary>Flies over to show <paramref name="t"/>, then comes back to the office character, who waits meanwhile.</summary>
    public void GotoTarget(Transform t)
    {
        isTween = true;
        var boss = Manager.Instance.BossController;
        boss.CanMove(false);
        var firstStop = (t.Position - new Vector3(0f, 0f, FlyOverStandOff)).With(y: CachedTransform.Position.Y);
        var returnPoint = boss.CachedTransform.Position + positionOffset;
        Tween.Sequence()
            .AppendInterval(FlyOverStart)
            .Append(CachedTransform.MoveTo(firstStop, FlyOverLeg))
            .AppendInterval(FlyOverStay)
            .Append(CachedTransform.MoveTo(returnPoint, FlyOverLeg))
            .AppendCallback(EndFlyOver);
    }

    void EndFlyOver()
    {
        isTween = false;
        Manager.Instance.BossController.CanMove(true);
    }
}
