using Engine;

namespace Korvel;

/// <summary>
/// A dead tree by the track. Each axe hit cuts one slice off and throws logs out toward the conveyor; the last
/// slice switches the tree off and raises its cut event.
/// </summary>
public class DeadTree : CachedComponent
{
    const float ThrowHeight = 3f;
    const float LandingRadius = 2.5f;
    const float LandingHeight = 1f;
    const float ThrowJumpPower = 5f;
    const float ThrowTime = 0.75f;
    const float GrowTime = 0.25f;
    const float ThrownScale = 0.5f;
    const float LogInterval = 0.1f;
    const float PunchTime = 0.4f;
    static readonly Vector3 PunchStrength = new(0f, 0.15f, 0f);

    /// <summary>Logs thrown out per cut slice.</summary>
    public int resourceQty;
    /// <summary>Slices cut so far: the index of the next slice to hide.</summary>
    public int count;
    bool isCutted;

    /// <summary>The slices in the order they are cut.</summary>
    public Transform[] _Slices { protected get; init; } = [];

    /// <summary>Played at every cut.</summary>
    public ParticleSystem gibletEffect { protected get; init; } = null!;

    /// <summary>Switched off with the last slice.</summary>
    public Collider _collider { protected get; init; } = null!;

    /// <summary>Raised once, when the last slice is cut.</summary>
    public WiredEvent? cutTreeCallback;

    public bool IsCutted() => isCutted;

    /// <summary>Cuts one slice; with <paramref name="spawnCollectible"/> its logs are thrown out.</summary>
    public void CutResource(bool spawnCollectible)
    {
        // A count set at or past the last slice leaves nothing to hide: the tree is cut as it stands.
        if (count >= _Slices.Length)
        {
            Cut();
            return;
        }
        var audio = Manager.Instance.AudioManager;
        audio.Vibrate();
        audio.Play(SoundConstants.Clip_WoodCut);
        _Slices[count].SceneObject.Hide();
        gibletEffect.Play();
        count++;
        CachedTransform.PunchScale(PunchStrength, PunchTime, 10, 1f);
        if (spawnCollectible)
            for (int i = 0; i < resourceQty; i++) SpawnResource(i * LogInterval);
        if (count == _Slices.Length) Cut();
    }

    // Listeners such as the add-hand gate count trees, so the event goes out once whatever brings the tree down.
    void Cut()
    {
        if (isCutted) return;
        _collider.Enabled = false;
        isCutted = true;
        cutTreeCallback?.Invoke();
    }

    // All logs of one cut land together; the delay spaces their leaving for the conveyor.
    void SpawnResource(float delay)
    {
        var start = CachedTransform.Position + new Vector3(0f, ThrowHeight, 0f);
        if (Manager.Instance.PoolManager.GetFromPool<Wood>(PoolType.PT_Wood.Wood) is not { } wood) return;
        var root = wood.CachedTransform;
        root.SetParent(null, keepWorldPose: true);
        wood.isTriggered = true;

        int yaw = GameRandom.Range(0, 360);
        root.Position = start;
        root.EulerAnglesWorld = new Vector3(0f, yaw, 0f);
        root.LocalScale = new Vector3(ThrownScale);
        var landing = (start + LandingRadius * GameRandom.InsideUnitSphere).With(y: LandingHeight);
        var spin = new Vector3(0f, GameRandom.Range(0, 360), 360f);
        var visual = root.GetChild(0);
        visual.Rotation = Quaternion.Identity;

        Tween.Sequence()
            .Append(root.JumpTo(landing, ThrowJumpPower, 1, ThrowTime))
            .Join(visual.RotateTo(spin, ThrowTime, RotateMode.Beyond360).SetRelative().SetEase(Ease.Linear))
            .Join(root.ScaleTo(Vector3.One, GrowTime))
            .AppendInterval(delay)
            .AppendCallback(wood.GotoConveyor)
            .SetId(wood.MotionId);
    }
}
