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
    const float StackJumpPower = 3f;
    const float StackScale = 0.75f;
    const float HandOverWait = 0.35f;
    const float StepBack = -10f;
    const float StepBackTime = 0.5f;

    const float HandAside = 0.9f;
    const float HandAsideTime = 0.3f;
    const float HandGrowTime = 0.35f;

    static readonly Func<object, float> GetSpeed = runner => ((PlayerController)runner).moveSpeed;
    static readonly Action<object, float> SetSpeed = (runner, value) => ((PlayerController)runner).moveSpeed = value;

    /// <summary>The hands: the first out from the start, the second hidden until the add-hand gate brings it.</summary>
    public List<Thrower> Throwers = new();

    // Made with the runner, so the phase changes of a level allocate no callbacks.
    Action showSecondHand = null!, carryStack = null!, freeOfficeCharacter = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        showSecondHand = ShowSecondHand;
        carryStack = static () => Manager.Instance.BossController.SetAnimLayerWeight(AnimatorLayerIndex.Carry, 1f);
        freeOfficeCharacter = static () => Manager.Instance.BossController.CanMove(true);
    }

    /// <summary>Lets the runner go and reports the level started; the scene hears the first tap with it.</summary>
    public void OnTapToPlay()
    {
        CanMove(true);
        Manager.Instance.GameManager.OnStartGame();
    }

    /// <summary>A gate the runner passed upgrades every hand by its type and amount.</summary>
    public void UpgradeThrower(GateType gateType, float amount)
    {
        foreach (var hand in Throwers) hand.UpgradeThrower(gateType, amount);
    }

    /// <summary>The add-hand gate: the first hand slides aside and the second grows in beside it, throwing at the first one's rate.</summary>
    public void AddHand()
    {
        // A scene without the second hand would otherwise fail the frame of the gate's contact.
        if (Throwers.Count < 2)
        {
            Log.Error($"The add-hand gate needs two hands on the runner; it has {Throwers.Count}");
            return;
        }
        Throwers[0].CachedTransform.LocalMoveXTo(HandAside, HandAsideTime).SetEase(Ease.InBack).OnComplete(showSecondHand);
    }

    /// <summary>Every hand stops its throw animation.</summary>
    public void StopThrowing()
    {
        foreach (var hand in Throwers) hand.StopThrowing();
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
        var carried = manager.PaperStack;
        var stack = carried.CachedTransform;
        stack.SetParent(boss.paperStackPosition, keepWorldPose: true);
        manager.AudioManager.Play(SoundConstants.Clip_Whoosh);
        // One timeline under the facility's ease: the jump goes straight across at even speed within it.
        Tween.Sequence()
            .Append(stack.LocalJumpTo(Vector3.Zero, StackJumpPower, 1, StackJumpTime).SetEase(Ease.Linear))
            .Join(stack.LocalRotateTo(Vector3.Zero, StackJumpTime))
            .Join(stack.ScaleTo(new Vector3(StackScale), StackJumpTime))
            .JoinCallback(carryStack)
            .AppendInterval(HandOverWait)
            .Append(CachedTransform.MoveZTo(StepBack, StepBackTime).SetRelative().SetEase(Ease.InBack))
            .AppendCallback(freeOfficeCharacter)
            .SetEase(Tween.DefaultEase);
        var cam = manager.CameraFollow;
        cam.ChangeOffset(cam.positionOffset.With(y: 16f, z: -16.8f));
        cam.ChangeTilt(new Vector3(40f, 0f, 0f));
        cam.target = boss.CachedTransform;
        if (carried.Papers.Count <= 0) manager.UIManager.ShowNextLevelButton();
    }

    void ShowSecondHand()
    {
        var second = Throwers[1];
        // Shown for the first time here, the hand is created in this call and has its animator on the next line.
        second.SceneObject.Show();
        second.SetFireRate(Throwers[0].fireRate);
        second.CachedTransform.ScaleTo(Vector3.One, HandGrowTime).SetEase(Ease.OutBack).OnComplete(second.OnTapToPlay);
    }
}
