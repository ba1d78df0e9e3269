using Engine;

namespace Korvel;

/// <summary>
/// The runner. On top of running and steering it switches the level's phases: the first tap lets it run, the
/// cutting stretch slows and lifts it under a close camera, the end of the stretch speeds it up, and at the
/// office it hands the carried stack, the camera and the control to the office character.
/// </summary>
public class PlayerController : MovementController
{
    const float CuttingStartSpeed = 4f;
    const float CuttingSpeed = 8f;
    const float CuttingSpeedUpTime = 3f;
    const float CuttingHeight = 0.5f;
    const float AfterCuttingSpeed = 14f;
    const float HeightChangeTime = 0.3f;
    const float StackJumpTime = 0.35f;
    const float HandOverWait = 0.35f;
    const float StepBack = -10f;
    const float StepBackTime = 0.5f;

    static readonly Func<object, float> GetSpeed = runner => ((PlayerController)runner).moveSpeed;
    static readonly Action<object, float> SetSpeed = (runner, value) => ((PlayerController)runner).moveSpeed = value;

    /// <summary>Lets the runner go and reports the level started; the scene hears the first tap with it.</summary>
    public void OnTapToPlay()
    {
        CanMove(true);
        Manager.Instance.GameManager.OnStartGame();
    }

    /// <summary>A gate the runner passed upgrades every hand by its type and amount.</summary>
    public void UpgradeThrower(GateType gateType, float amount)
    {
        // Each hand takes the upgrade once the hands exist.
    }

    /// <summary>The add-hand gate brings in the second hand.</summary>
    public void AddHand()
    {
        // The second hand slides in once the hands exist.
    }

    /// <summary>Every hand stops its throw animation.</summary>
    public void StopThrowing()
    {
        // Each hand stops once the hands exist.
    }

    /// <summary>The start of the cutting stretch: slow, lifted, close camera.</summary>
    public void ChangeHand()
    {
        moveSpeed = CuttingStartSpeed;
        Tween.To(this, GetSpeed, SetSpeed, CuttingSpeed, CuttingSpeedUpTime).SetId(Id);
        CachedTransform.MoveYTo(CuttingHeight, HeightChangeTime).SetEase(Ease.OutBack);
        var cam = Manager.Instance.CameraFollow;
        cam.ChangeOffset(cam.positionOffset.With(y: 15f, z: -10f));
        cam.ChangeTilt(new Vector3(52f, 0f, 0f));
    }

    /// <summary>The end of the cutting stretch: fast again, on the ground, camera backed off.</summary>
    public void StopCuttingTissue()
    {
        StopThrowing();
        // The stretch can end before the speed-up of its start has run out; that one must not win over this speed.
        Tween.Kill(Id);
        moveSpeed = AfterCuttingSpeed;
        CachedTransform.MoveYTo(0f, HeightChangeTime).SetEase(Ease.OutBack);
        var cam = Manager.Instance.CameraFollow;
        cam.ChangeOffset(cam.positionOffset.With(y: 12f, z: -16.8f));
        cam.ChangeTilt(new Vector3(30f, 0f, 0f));
    }

    /// <summary>At the office: the stack goes to the office character, and with it the camera and the control.</summary>
    public void OfficeTrigger()
    {
        CanMove(false);
        var manager = Manager.Instance;
        var boss = manager.BossController;
        manager.AudioManager.Play(SoundConstants.Clip_Whoosh);
        Tween.Sequence()
            .JoinCallback(() => boss.SetAnimLayerWeight(AnimatorLayerIndex.Carry, 1f))
            .AppendInterval(StackJumpTime)
            .AppendInterval(HandOverWait)
            .Append(CachedTransform.MoveZTo(StepBack, StepBackTime).SetRelative().SetEase(Ease.InBack))
            .AppendCallback(() => boss.CanMove(true))
            .SetEase(Tween.DefaultEase);
        var cam = manager.CameraFollow;
        cam.ChangeOffset(cam.positionOffset.With(y: 16f, z: -16.8f));
        cam.ChangeTilt(new Vector3(40f, 0f, 0f));
        cam.target = boss.CachedTransform;
    }
}
