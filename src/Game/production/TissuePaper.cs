using System.Collections;
using Engine;

namespace Korvel;

/// <summary>
/// A pooled tissue piece in the roll's row. Once cutting is on, the first projectile that touches it breaks it
/// into sheets that fly, one after another, onto the carried stack.
/// </summary>
public class TissuePaper : PooledObject
{
    const float EffectHeight = 0.5f;
    const float SheetInterval = 0.1f;
    const int SheetYawMin = -15;
    const int SheetYawMax = 15;

    bool isCutted;
    Action spawn = null!;

    // Made with the object, so its first use in play allocates nothing.
    protected override void OnCreated()
    {
        base.OnCreated();
        spawn = Spawn;
    }

    /// <summary>Sheets per piece.</summary>
    public int amount { private get; init; } = 2;

    /// <summary>Sheets taken for this piece and not yet sent on.</summary>
    public List<Paper> papers { private get; init; } = new();

    /// <summary>The piece can be broken; the template's value, or set by <see cref="StartCutting"/>.</summary>
    internal bool cutting;

    public void StartCutting() => cutting = true;

    protected override void OnContactBegin(Collider other)
    {
        if (!cutting || isCutted || other.GetComponent<Projectile>() == null) return;
        isCutted = true;
        var audio = Manager.Instance.AudioManager;
        audio.Play(SoundConstants.Clip_TissueCut);
        audio.Vibrate();
        SpawnResource();
    }

    void SpawnResource()
    {
        CachedTransform.GetChild(0).SceneObject.Hide();
        PooledEffects.PlayAt(PoolType.PT_ParticleEffects.Paper_VFX, EffectPoint);
        for (int i = 0; i < amount; i++) Tween.DelayedCall(i * SheetInterval, spawn, unscaledTime: true);
    }

    void Spawn()
    {
        PooledEffects.PlayAt(PoolType.PT_ParticleEffects.SmokeWhiteTrail, EffectPoint);
        if (Manager.Instance.PoolManager.GetFromPool<Paper>(PoolType.PT_Paper.Paper) is not { } paper) return;
        papers.Add(paper);
        StartRoutine(CollectPaper());
    }

    // The sheet joins the stack's list only when it has landed, on whichever stack was carried when it set off.
    IEnumerator CollectPaper()
    {
        var stack = Manager.Instance.PaperStack;
        var paper = papers[^1];
        papers.RemoveAt(papers.Count - 1);
        var root = paper.CachedTransform;
        root.GetChild(0).SceneObject.Hide();
        root.SetParent(stack.CachedTransform, keepWorldPose: true);
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        yield return null;
        var yaw = new Vector3(0f, GameRandom.Range(SheetYawMin, SheetYawMax), 0f);
        paper.SpawnToLayout(CachedTransform.Position, yaw, stack.AddOnLanding(paper));
    }

    Vector3 EffectPoint => CachedTransform.Position.With(y: EffectHeight);

    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease() => CachedSceneObject.Hide();

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
