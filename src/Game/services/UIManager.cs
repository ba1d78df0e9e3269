using Engine;

namespace Korvel;

/// <summary>
/// The screen overlay: the money total and its label, the full-screen fades at the start and end of a level, the
/// next-level button with the tutorial's pointing hand, and the parent of the amount pop-ups. Saves the total.
/// </summary>
public class UIManager : SaveEntity
{
    const float FadeDuration = 0.35f;
    const float FadeInDelay = 0.5f;
    const float PunchDuration = 0.2f;
    const int PunchVibrato = 10;
    const float PunchElasticity = 1f;
    static readonly Vector3 PunchStrength = new(0.25f);

    static readonly Func<object, Color> FadeColor = image => ((Image)image).Color;
    static readonly Action<object, Color> SetFadeColor = (image, color) => ((Image)image).Color = color;

    Action resetMoneyScale = null!;

    /// <summary>Covers the screen; only its alpha is animated.</summary>
    public Image fade = null!;

    /// <summary>Its parent is what the money punch scales.</summary>
    public TextLabel moneyText = null!;

    public float money;

    public RectTransform collectibleUIParent = null!;

    public SceneObject nextLevelButton = null!;

    public SceneObject tutorialHand = null!;

    public UIManagerSaveData UIManagerSaveData = new();

    // Bills in their jump to the total. The save counts them in it: after the next-level press no jump ends.
    float moneyOnTheWay;

    protected override void OnCreated()
    {
        base.OnCreated();
        resetMoneyScale = () => moneyText.Transform.Parent!.LocalScale = Vector3.One;
        fade.Color = new Color(0, 0, 0, 1);
        Tween.ToAlpha(fade, FadeColor, SetFadeColor, 0f, FadeDuration).From(1f).SetDelay(FadeInDelay);
    }

    /// <summary>Fades to black, then runs <paramref name="action"/>; a fade killed before its end runs nothing.</summary>
    public void FadeScreen(Action? action)
    {
        var tween = Tween.ToAlpha(fade, FadeColor, SetFadeColor, 1f, FadeDuration).From(0f);
        if (action != null) tween.OnComplete(action);
    }

    public void SetMoney() => moneyText.ShowAbbreviated(money);

    public void SetMoney(float amount, bool doScale)
    {
        money += amount;
        SetMoney();
        if (!doScale) return;
        var scaled = moneyText.Transform.Parent!;
        int id = scaled.Id;
        Tween.Kill(id);
        scaled.PunchScale(PunchStrength, PunchDuration, PunchVibrato, PunchElasticity).SetId(id).OnKill(resetMoneyScale);
    }

    /// <summary>A bill worth <paramref name="amount"/> sets off toward the total, which it joins at <see cref="ReceiveMoney"/>.</summary>
    public void ExpectMoney(float amount) => moneyOnTheWay += amount;

    /// <summary>An expected bill arrives: the total grows by it, without the punch.</summary>
    public void ReceiveMoney(float amount)
    {
        moneyOnTheWay -= amount;
        SetMoney(amount, false);
    }

    public void ShowNextLevelButton()
    {
        if (Manager.Instance.LevelManager.levelIndex == 0) tutorialHand.Show();
        nextLevelButton.Show();
    }

    protected override void SaveData()
    {
        UIManagerSaveData.money = money + moneyOnTheWay;
        SaveStore.Save(FileName, UIManagerSaveData);
    }

    protected override void LoadData()
    {
        SetMoney();
        if (LoadRecord<UIManagerSaveData>() is not { } record) return;
        UIManagerSaveData = record;
        money = record.money;
        SetMoney();
    }
}
