using System.Collections;
using Engine;

namespace Korvel;

/// <summary>
/// A desk's money pile. While the office character stands on it the bills fly to the character one by one, each
/// adding its value to the player's total, faster the longer the visit lasts; one pop-up shows the sum of a run.
/// On the tutorial level it carries the second arrow and brings the next-level button at its first collection.
/// </summary>
[ExecutionOrder(OfficeOrder.AfterLevelFlow)]
public class MoneyStack : CachedComponent
{
    const float SlowestWait = 0.1f;
    const float FastestWait = 0.0001f;
    const float SpeedUpTime = 2f;
    const float JumpPower = 1f;
    const float JumpTime = 0.2f;
    const float PopUpDelay = 0.5f;
    static readonly Vector3 ArrivalPoint = new(0f, 1f, 0f);

    // The visit's tween starts from its own value, read at its first update, so the wait already begun keeps the old one.
    static readonly Func<object, float> SlowestWaitValue = static _ => SlowestWait;
    static readonly Action<object, float> SetEnumeratorTime = static (pile, value) => ((MoneyStack)pile).enumeratorTime = value;
    static readonly Action<MoneyStack, Money> PayBill = static (pile, bill) => pile.Pay(bill);

    /// <summary>The bills on the pile in the order they came; the last is collected next.</summary>
    public List<Money> moneyList = new();

    bool isCollecting;
    bool isTutorial;
    float enumeratorTime;
    float moneyAmount;

    /// <summary>The pile's tutorial arrow.</summary>
    public SceneObject arrow = null!;

    Action showPopUp = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        showPopUp = ShowPopUp;
    }

    protected override void OnFirstFrame()
    {
        if (Manager.Instance.LevelManager.levelIndex == 0) isTutorial = true;
    }

    /// <summary>Shows the arrow while the pile's part of the tutorial is pending.</summary>
    public void ShowTutorialArrow()
    {
        if (isTutorial) arrow.Show();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (isCollecting || !other.SceneObject.CompareTag(Tags.Player)) return;
        isCollecting = true;
        int id = CachedTransform.Id;
        Tween.Kill(id);
        Tween.To(this, SlowestWaitValue, SetEnumeratorTime, FastestWait, SpeedUpTime).SetId(id);
        StartRoutine(Collect());
    }

    protected override void OnContactEnd(Collider other)
    {
        if (!isCollecting || !other.SceneObject.CompareTag(Tags.Player)) return;
        isCollecting = false;
        Tween.Kill(CachedTransform.Id);
    }

    IEnumerator Collect()
    {
        var manager = Manager.Instance;
        // From the next-level press on the pile rests: the money is saved as it stands.
        while (isCollecting && !manager.LevelManager.IsChangingLevel)
        {
            if (moneyList.Count > 0)
            {
                if (isTutorial)
                {
                    isTutorial = false;
                    arrow.Hide();
                    manager.UIManager.ShowNextLevelButton();
                }
                var bill = moneyList[^1];
                moneyList.RemoveAt(moneyList.Count - 1);
                var root = bill.CachedTransform;
                Tween.Kill(root.Id);
                root.SetParent(manager.BossController.CachedTransform, keepWorldPose: true);
                manager.UIManager.ExpectMoney(bill.GetMoney());
                root.LocalJumpTo(ArrivalPoint, JumpPower, 1, JumpTime).OnComplete(ItemCall<MoneyStack, Money>.Of(PayBill, this, bill));
                manager.AudioManager.Play(SoundConstants.Clip_CollectMoney);
                manager.AudioManager.Vibrate();
            }
            // Also on an empty pile: bills the desk adds while the character stays are collected too.
            yield return enumeratorTime.WaitFor();
        }
    }

    // The bill has reached the character.
    void Pay(Money bill)
    {
        float value = bill.GetMoney();
        Manager.Instance.UIManager.ReceiveMoney(value);
        OnCollectCollectible(value);
        bill.Release();
    }

    void OnCollectCollectible(float amount)
    {
        moneyAmount += amount;
        Tween.Kill(TweenID.CollectibleUI);
        Tween.DelayedCall(PopUpDelay, showPopUp, unscaledTime: true).SetId(TweenID.CollectibleUI);
    }

    void ShowPopUp()
    {
        float amount = moneyAmount;
        moneyAmount = 0f;
        var pools = Manager.Instance.PoolManager;
        if (pools.GetFromPool<CollectibleUI>(PoolType.PT_Money.CollectCollectibleUI) is not { } popUp) return;
        popUp.SpawnUI(amount);
    }
}
