using Engine;

namespace Korvel;

/// <summary>
/// A gate that waits for a number of dead trees to be cut down; then it lights up, and the runner passing through
/// it gets its second throwing hand.
/// </summary>
public class AddHandGate : CachedComponent
{
    public Image[] images = [];
    public MeshRenderer[] renderers = [];
    public Color inActiveColor;
    public Color activeColor;
    /// <summary>Played where the runner passes.</summary>
    public ParticleSystem effect = null!;
    /// <summary>Played when the gate lights up.</summary>
    public ParticleSystem confetti = null!;
    /// <summary>Further reactions the scene wires to the pass.</summary>
    public WiredEvent? TriggerCallback;
    /// <summary>Trees still to be cut before the gate lights up.</summary>
    public int cutTreeCount;
    public bool isActive;
    public Image handImage = null!;

    bool triggered;
    Action resetScale = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        resetScale = ResetScale;
        ApplyColor(inActiveColor);
    }

    public void ApplyColor(Color color)
    {
        handImage.Material.SetFloat(MaterialIndex._GrayscaleAmount, 0f);
        GatePaint.Tint(renderers, images, color);
    }

    /// <summary>Heard on each counted tree's last cut; the gate lights up when the count reaches exactly zero.</summary>
    public void OnCutTree()
    {
        if (--cutTreeCount != 0) return;
        isActive = true;
        GateMotions.Punch(CachedTransform, resetScale);
        ApplyColor(activeColor);
        confetti.Play();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (!isActive || triggered || !other.SceneObject.CompareTag(Tags.Player)) return;
        triggered = true;
        ApplyColor(activeColor);
        var manager = Manager.Instance;
        manager.AudioManager.Vibrate();
        manager.AudioManager.Play(SoundConstants.Clip_Achievement);
        GateMotions.PlayAtRunner(effect);
        manager.CameraFollow.ShakeCamera();
        GateMotions.Sink(CachedTransform);
        TriggerCallback?.Invoke();
        manager.PlayerController.AddHand();
    }

    void ResetScale() => CachedTransform.LocalScale = Vector3.One;
}
