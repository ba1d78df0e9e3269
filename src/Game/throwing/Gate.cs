using System.Globalization;
using Engine;

namespace Korvel;

/// <summary>
/// A gate on the track showing a kind and a value. Each axe hit adds its step to the value; when the runner passes
/// through, the value takes effect once (the hands' rate, or sheets on the carried stack) and the gate sinks.
/// </summary>
public class Gate : CachedComponent
{
    // Room for the value in any format the scene gives; a longer one falls back to a string.
    const int AmountRoom = 64;

    public GateType gateType;
    public TextLabel gateTypeText = null!;
    /// <summary>Added to <see cref="amount"/> by each axe hit.</summary>
    public float amountAdder;
    public TextLabel amountAdderText = null!;
    public float amount;
    public TextLabel amountText = null!;
    /// <summary>The number format of <see cref="amountText"/>, such as "0" or "0.0".</summary>
    public string decimalPlaces = "";
    public Image[] images = [];
    public MeshRenderer[] renderers = [];
    public Color negativeColor;
    public Color PositiveColor;
    /// <summary>Played where the runner passes.</summary>
    public ParticleSystem effect = null!;
    /// <summary>Further reactions the scene wires to the pass.</summary>
    public WiredEvent? TriggerCallback;

    bool triggered;
    Action resetScale = null!;

    // Made with the object, so its first use in play allocates nothing.
    protected override void OnCreated()
    {
        base.OnCreated();
        resetScale = ResetScale;
    }

    protected override void OnFirstFrame()
    {
        gateTypeText.Text = gateType.ToString();
        amountAdderText.Text = amountAdder.ToString(CultureInfo.CurrentCulture);
        ShowAmount();
        ApplySignColor();
    }

    public void ApplyColor(Color color)
    {
        GatePaint.Tint(renderers, images, color);
    }

    /// <summary>One axe hit: the value moves by its step and the gate jolts. A passed gate still counts hits.</summary>
    public void OnHitProjectile()
    {
        amount += amountAdder;
        ApplySignColor();
        ShowAmount();
        Tween.Kill(CachedTransform.Id);
        GateMotions.Punch(CachedTransform, resetScale);
    }

    protected override void OnContactBegin(Collider other)
    {
        if (triggered || !other.SceneObject.CompareTag(Tags.Player)) return;
        triggered = true;
        var manager = Manager.Instance;
        manager.AudioManager.Vibrate();
        manager.AudioManager.Play(amount > 0f ? SoundConstants.Clip_Achievement : SoundConstants.Clip_NegativeGate);
        if (gateType != GateType.Paper) manager.PlayerController.UpgradeThrower(gateType, amount);
        else if (amount > 0f) manager.PaperStack.PaperAdder((int)amount);
        else
        {
            // From here on the gate keeps the magnitude it took.
            amount = -amount;
            manager.PaperStack.PaperRemover((int)amount);
        }
        GateMotions.PlayAtRunner(effect);
        manager.CameraFollow.ShakeCamera();
        GateMotions.Sink(CachedTransform);
        TriggerCallback?.Invoke();
    }

    // Each hit writes the value anew: into the label's own buffer, not a new string.
    void ShowAmount()
    {
        Span<char> text = stackalloc char[AmountRoom];
        if (amount.TryFormat(text, out int length, decimalPlaces, CultureInfo.CurrentCulture)) amountText.SetText(text[..length]);
        else amountText.Text = amount.ToString(decimalPlaces, CultureInfo.CurrentCulture);
    }

    // Zero counts as positive in colour, though passing the gate at zero sounds negative.
    void ApplySignColor() => ApplyColor(amount < 0f ? negativeColor : PositiveColor);

    // A punch cut short by the next hit must not leave the gate enlarged.
    void ResetScale() => CachedTransform.LocalScale = Vector3.One;
}
