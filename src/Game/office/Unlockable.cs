using Engine;

namespace Korvel;

/// <summary>
/// An object of the office offered for a price. While the office character stands on it the player's money is paid
/// into it by one tween, a bill flying in at each whole unit; at price 0 the object pops in. The price reached is
/// saved, so a part payment is kept and an unlocked object stays unlocked.
/// </summary>
public class Unlockable : SaveEntity
{
    const float PaymentTime = 2.5f;
    const float PaymentDelay = 0.35f;
    const float ShowDelay = 0.7f;
    const float FillTime = 0.2f;
    const float PopInTime = 0.2f;
    static readonly Vector3 BillStart = new(0f, 1f, 0f);

    static readonly Func<object, float> Price = static u => ((Unlockable)u).unlockableSaveData.requiredMoney;
    static readonly Action<object, float> PaymentStepAt = static (u, x) => ((Unlockable)u).PaymentStep(x);

    /// <summary>The price still to pay and the full price.</summary>
    public UnlockableSaveData unlockableSaveData = new();

    /// <summary>The trigger volume; enabled while the object is offered.</summary>
    public BoxCollider bc = null!;

    public ParticleSystem confetti = null!;

    /// <summary>The object bought; hidden until the unlock.</summary>
    public Transform unlockable = null!;

    /// <summary>The price canvas with the text and the bar; shown while the object is offered.</summary>
    public Transform unlockableCanvas = null!;

    /// <summary>The share of the full price already paid.</summary>
    public Image requireSlider = null!;

    public TextLabel requiredMoneyText = null!;

    /// <summary>A visit begins.</summary>
    public WiredEvent? OnEnterTrigger;

    /// <summary>A visit ends before the unlock.</summary>
    public WiredEvent? OnExitTrigger;

    /// <summary>The object is unlocked: bought, or restored bought.</summary>
    public WiredEvent? UnlockEvent;

    /// <summary>The object has just been bought, after <see cref="UnlockEvent"/>.</summary>
    public WiredEvent? OnUnlockItem;

    bool isTriggered;
    bool isUnlock;

    // The payment in progress: the total and the price when it began, and the price's whole part at the last bill.
    float initCoin;
    float initialPrice;
    int tempCount;

    // Money that reached the total by other ways during the payment (a bill landing from a pile), and the total
    // this payment last wrote: the payment keeps such money instead of writing over it.
    float gainedMeanwhile;
    float lastWritten;

    Action completePayment = null!;
    Action unlockShow = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        completePayment = CompletePayment;
        unlockShow = UnlockShow;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (isUnlock || isTriggered || !other.SceneObject.CompareTag(Tags.Player)) return;
        isTriggered = true;
        OnEnterTrigger?.Invoke();
        StartUnlocking();
    }

    protected override void OnContactEnd(Collider other)
    {
        if (isUnlock || !isTriggered || !other.SceneObject.CompareTag(Tags.Player)) return;
        ExitTriggerAndKillTween();
        OnExitTrigger?.Invoke();
    }

    /// <summary>Ends the visit and stops every unlockable's payment where it stands; what was paid stays paid.</summary>
    public void ExitTriggerAndKillTween()
    {
        isTriggered = false;
        Tween.Kill(TweenID.Unlocking);
    }

    /// <summary>Takes the offer away, unless the object is unlocked; only the next load offers it again.</summary>
    public void LockCanvas()
    {
        if (isUnlock) return;
        bc.Enabled = false;
        unlockableCanvas.SceneObject.Hide();
        unlockable.SceneObject.Hide();
    }

    void StartUnlocking()
    {
        // From the next-level press on the money is saved and stays as it is.
        var manager = Manager.Instance;
        if (manager.LevelManager.IsChangingLevel) return;
        initCoin = manager.UIManager.money;
        initialPrice = unlockableSaveData.requiredMoney;
        // Money gained during this visit is paid only at a later one.
        if (initCoin == 0f) return;
        tempCount = (int)initialPrice;
        gainedMeanwhile = 0f;
        lastWritten = initCoin;
        float target = initCoin < initialPrice ? initialPrice - initCoin : 0f;
        Tween.To(this, Price, PaymentStepAt, target, PaymentTime)
            .SetDelay(PaymentDelay)
            .SetEase(Ease.InCubic)
            .SetId(TweenID.Unlocking)
            .OnComplete(completePayment);
    }

    void PaymentStep(float x)
    {
        var manager = Manager.Instance;
        if ((int)x != tempCount)
        {
            // One bill a frame at most, however many units the price lost.
            manager.AudioManager.Play(SoundConstants.Clip_CollectMoney);
            manager.AudioManager.Vibrate();
            tempCount = (int)x;
            CollectibleSpawner();
        }
        unlockableSaveData.requiredMoney = x;
        var ui = manager.UIManager;
        gainedMeanwhile += ui.money - lastWritten;
        ui.money = initCoin - (initialPrice - x) + gainedMeanwhile;
        lastWritten = ui.money;
        ui.SetMoney();
        requiredMoneyText.ShowAbbreviated(unlockableSaveData.requiredMoney);
        UnlockableFill();
    }

    void CompletePayment()
    {
        var ui = Manager.Instance.UIManager;
        if (ui.money < 0f)
        {
            ui.money = 0f;
            ui.SetMoney();
        }
        if (!IsUnLock() || isUnlock) return;
        isUnlock = true;
        Tween.DelayedCall(ShowDelay, unlockShow, unscaledTime: true);
    }

    void UnlockShow()
    {
        var manager = Manager.Instance;
        confetti.Play();
        manager.BossController.positiveEmoji.Random()?.effect.Play();
        manager.AudioManager.Play(SoundConstants.Clip_ActiveUnlockItem);
        manager.AudioManager.Vibrate();
        UnlockItem();
        unlockable.ScaleTo(Vector3.One, PopInTime).From(Vector3.Zero).SetEase(Ease.OutBack);
        OnUnlockItem?.Invoke();
    }

    void UnlockItem()
    {
        unlockableCanvas.SceneObject.Hide();
        unlockable.SceneObject.Show();
        bc.Enabled = false;
        isUnlock = true;
        UnlockEvent?.Invoke();
    }

    void UnlockableCanvas()
    {
        if (isUnlock) return;
        unlockableCanvas.SceneObject.Show();
        unlockable.SceneObject.Hide();
        bc.Enabled = true;
    }

    void UnlockableFill()
    {
        var record = unlockableSaveData;
        float paid = Math.Clamp((record.maxMoney - record.requiredMoney) / record.maxMoney, 0f, 1f);
        requireSlider.FillTo(paid, FillTime).SetId(TweenID.UnlockableSlider);
    }

    // A bill flies from the character into the object, for show; its value is not used.
    void CollectibleSpawner()
    {
        var manager = Manager.Instance;
        if (manager.PoolManager.GetFromPool(PoolType.PT_Money.Money) is not { } bill) return;
        var root = bill.CachedTransform;
        root.SetParent(CachedTransform, keepWorldPose: true);
        root.Position = manager.BossController.CachedTransform.Position + BillStart;
        bill.TweenMoney();
    }

    bool IsUnLock() => unlockableSaveData.requiredMoney <= 0f;

    protected override void SaveData() => SaveStore.Save(FileName, unlockableSaveData);

    protected override void LoadData()
    {
        requiredMoneyText.ShowAbbreviated(unlockableSaveData.requiredMoney);
        if (LoadRecord<UnlockableSaveData>() is not { } record) return;
        // The bar divides by the full price.
        if (!(record.maxMoney > 0f))
        {
            SaveStore.Refuse(FileName, $"its full price {SaveFloat.Format(record.maxMoney)} is not above 0");
            return;
        }
        unlockableSaveData = record;
        requiredMoneyText.ShowAbbreviated(unlockableSaveData.requiredMoney);
        // The price as a fill amount shows a full bar for any price of 1 or more; the bar then moves to the paid share.
        requireSlider.FillAmount = unlockableSaveData.maxMoney;
        UnlockableFill();
        UnlockableCanvas();
        if (IsUnLock()) UnlockItem();
    }
}
