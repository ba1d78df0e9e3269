using System.Collections;
using Engine;

namespace Korvel;

/// <summary>
/// A worker desk. While the office character stands at it, the desk takes the carried sheets one by one onto its
/// own stack; on its own, it turns every sheet of that stack into bills that spring onto its money pile. It keeps
/// its money across levels and, on the tutorial level, carries the first arrow and hands it on to its pile.
/// </summary>
[ExecutionOrder(OfficeOrder.AfterLevelFlow)]
public class Worker : SaveEntity
{
    const float SlowestDelay = 0.1f;
    const float FastestDelay = 0.001f;
    const float SpeedUpTime = 2f;
    const int SheetYawMin = -5;
    const int SheetYawMax = 5;
    const int RestoredBills = 200;

    // The visit's tween starts from its own value, read at its first update, so the wait already begun keeps the old one.
    static readonly Func<object, float> SlowestDelayValue = static _ => SlowestDelay;
    static readonly Action<object, float> SetCollectingDelay = static (desk, value) => ((Worker)desk).collectingDelay = value;
    static readonly Action<Worker, Paper> SheetLanded = static (desk, sheet) => desk.LandSheet(sheet);
    static readonly Action<Worker, Money> BillLanded = static (desk, bill) => desk.LandBill(bill);

    /// <summary>The desk's worker figures; their bool "Type" is true while the desk works.</summary>
    public Animator[] animators = [];

    /// <summary>The sheets waiting to be turned into money; its transform is the layout they drop into.</summary>
    public PaperStack paperStack = null!;

    /// <summary>Shown while the desk idles.</summary>
    public ParticleSystem sleepEffect = null!;

    /// <summary>Seconds of wait after each bill made.</summary>
    public float workingDelay;

    /// <summary>The desk's pile; the first child of its transform is the layout of the bills.</summary>
    public MoneyStack moneyStack = null!;

    /// <summary>Bills made from one sheet; also what a sheet on the desk stack counts for in the save.</summary>
    public int paperToMoneyQty;

    /// <summary>The desk's tutorial arrow.</summary>
    public SceneObject arrow = null!;

    bool isEnter;
    bool isTutorial;
    float collectingDelay;

    // The desk's money on its way, which a save counts where it is going: sheets still dropping onto the desk
    // stack, bills of the sheets worked that are not yet on the pile, and what the restore has still to place.
    int sheetsLanding;
    int billsOwed;
    int toRestore;

    WaitUntil sheetWaiting = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        sheetWaiting = new WaitUntil(HasSheet);
    }

    // Replaces the base's first frame, which would only load.
    protected override void OnFirstFrame()
    {
        LoadData();
        ToggleWork(false);
        StartRoutine(Work());
        if (Manager.Instance.LevelManager.levelIndex != 0) return;
        isTutorial = true;
        arrow.Show();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (isEnter || !other.SceneObject.CompareTag(Tags.Player)) return;
        isEnter = true;
        StartRoutine(CollectPaper());
        Tween.To(this, SlowestDelayValue, SetCollectingDelay, FastestDelay, SpeedUpTime).SetId(CachedTransform.Id);
        if (isTutorial) arrow.Hide();
    }

    protected override void OnContactEnd(Collider other)
    {
        if (!isEnter || !other.SceneObject.CompareTag(Tags.Player)) return;
        isEnter = false;
        Tween.Kill(CachedTransform.Id);
        if (paperStack.Papers == null || paperStack.Papers.Count == 0) ToggleWork(false);
        if (isTutorial) arrow.Show();
    }

    void ToggleWork(bool stat)
    {
        sleepEffect.SceneObject.SetActive(!stat);
        foreach (var animator in animators) animator.SetBool(AnimatorParams.Type, stat);
    }

    // From the next-level press on the desk rests: its money is saved as it stands.
    static bool Resting => Manager.Instance.LevelManager.IsChangingLevel;

    bool HasSheet() => paperStack.Papers.Count > 0 && !Resting;

    // The hand-over of a visit; it ends at the first test after the exit, or when the carried stack is empty.
    IEnumerator CollectPaper()
    {
        var manager = Manager.Instance;
        var carried = manager.PaperStack.Papers;
        while (isEnter && carried.Count > 0 && !Resting)
        {
            manager.AudioManager.Play(SoundConstants.Clip_Paper);
            manager.AudioManager.Vibrate();
            ToggleWork(true);
            var sheet = carried[^1];
            carried.RemoveAt(carried.Count - 1);
            var rotation = new Vector3(0f, GameRandom.Range(SheetYawMin, SheetYawMax), 0f);
            sheetsLanding++;
            sheet.DropToLayout(paperStack.CachedTransform, rotation, ItemCall<Worker, Paper>.Of(SheetLanded, this, sheet));
            yield return collectingDelay.WaitFor();
            if (Resting) yield break;
            if (isTutorial)
            {
                isTutorial = false;
                arrow.Hide();
                moneyStack.ShowTutorialArrow();
            }
            if (carried.Count == 0)
            {
                manager.BossController.SetAnimLayerWeight(AnimatorLayerIndex.Carry, 0f);
                if (manager.LevelManager.levelIndex != 0) manager.UIManager.ShowNextLevelButton();
            }
        }
    }

    // Runs as long as the desk stays active. One loop stands for the routine that launches itself anew after each
    // sheet: each pass waits for a sheet from the next frame on, just as a fresh routine would.
    IEnumerator Work()
    {
        var pool = Manager.Instance.PoolManager;
        var layout = moneyStack.CachedTransform.GetChild(0);
        while (true)
        {
            yield return sheetWaiting;
            ToggleWork(true);
            var papers = paperStack.Papers;
            var sheet = papers[^1];
            papers.RemoveAt(papers.Count - 1);
            var spawnPosition = sheet.CachedTransform.Position;
            sheet.Release();
            billsOwed += Math.Max(0, paperToMoneyQty);
            for (int i = 0; i < paperToMoneyQty; i++)
            {
                if (Resting) yield break;
                if (pool.GetFromPool<Money>(PoolType.PT_Money.Money) is not { } bill)
                {
                    billsOwed--;  // never made, so never on its way
                    continue;
                }
                var root = bill.CachedTransform;
                root.GetChild(0).SceneObject.Hide();
                root.SetParent(layout, keepWorldPose: true);
                bill.SpawnToLayout(spawnPosition, Vector3.Zero, ItemCall<Worker, Money>.Of(BillLanded, this, bill));
                yield return workingDelay.WaitFor();
            }
        }
    }

    void LandSheet(Paper sheet)
    {
        sheetsLanding--;
        paperStack.AddPaper(sheet);
    }

    void LandBill(Money bill)
    {
        billsOwed--;
        moneyStack.moneyList.Add(bill);
    }

    protected override void SaveData()
    {
        int moneyCount = billsOwed + toRestore;
        foreach (var bill in moneyStack.moneyList) moneyCount += (int)bill.GetMoney();
        moneyCount += paperToMoneyQty * (paperStack.Papers.Count + sheetsLanding);
        SaveStore.Save(FileName, new WorkerSaveData { moneyCount = moneyCount });
    }

    protected override void LoadData()
    {
        if (LoadRecord<WorkerSaveData>() is { } record) StartRoutine(LoadMoney(record.moneyCount));
    }

    // Restored bills are placed at once, one a frame, at the front of the pile; past RestoredBills the rest rides on
    // one bill, which is collected last.
    IEnumerator LoadMoney(int count)
    {
        toRestore = Math.Max(0, count);
        int n = count;
        if (count > RestoredBills)
        {
            n = RestoredBills;
            TakeRestoredBill()?.SetMoney(count - RestoredBills);
            toRestore -= count - RestoredBills;
        }
        for (int i = 0; i < n; i++)
        {
            TakeRestoredBill();
            toRestore--;
            yield return null;
        }
    }

    // Put in its slot at once, so it never shows where the pool left it.
    Money? TakeRestoredBill()
    {
        if (Manager.Instance.PoolManager.GetFromPool<Money>(PoolType.PT_Money.Money) is not { } bill) return null;
        var root = bill.CachedTransform;
        root.SetParent(moneyStack.CachedTransform.GetChild(0), keepWorldPose: false);
        root.SetAsFirstSibling();
        bill.PlaceInLayout();
        moneyStack.moneyList.Add(bill);
        return bill;
    }
}
