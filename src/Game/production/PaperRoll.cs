using System.Collections;
using Engine;

namespace Korvel;

/// <summary>
/// The paper roll: it grows in the paper machine, is thrown out onto the track, and every axe hit then uses one
/// cut and sends tissue pieces into the row. A hit that finds no cut left marks it spent and moves it aside.
/// </summary>
public class PaperRoll : CachedComponent
{
    const float PunchTime = 0.35f;
    const float AsideX = 7f;
    const float AsideTime = 0.5f;
    static readonly Vector3 ScalePunch = new(0.1f, 0f, 0.1f);
    static readonly Vector3 HopPunch = new(0f, 0.2f, 0f);

    /// <summary>Switched on by the machine when the thrown-out roll lands; its radius follows the roll's thickness.</summary>
    public CapsuleCollider collider = null!;
    /// <summary>Added to the visual's x and z scale at every cut; below zero the roll gets thinner.</summary>
    public float cutAmount;
    /// <summary>The tissue row: parent of the pieces.</summary>
    public Transform layout = null!;
    /// <summary>The roll is spent; axes leave it alone.</summary>
    internal bool isCuted;
    internal bool isMoved;
    /// <summary>Cuts left; the machine adds two per log.</summary>
    public int cutCount;
    /// <summary>Tissue pieces per cut.</summary>
    public int spawnAmount;

    Action recentreVisual = null!;

    // Made with the object, so its first use in play allocates nothing.
    protected override void OnCreated()
    {
        base.OnCreated();
        recentreVisual = RecentreVisual;
    }

    Transform Visual => CachedTransform.GetChild(0);

    /// <summary>One axe hit.</summary>
    public void SpawnTissuePaper()
    {
        if (isCuted || cutCount <= 0)
        {
            isCuted = true;
            MoveSide();
            return;
        }
        cutCount--;
        int id = CachedTransform.Id;
        Tween.Kill(id);
        AddThickness(cutAmount);
        var visual = Visual;
        visual.PunchScale(ScalePunch, PunchTime, 10, 1f).SetId(id);
        visual.PunchLocalPosition(HopPunch, PunchTime, 10, 1f).SetId(id).OnKill(recentreVisual);
        var audio = Manager.Instance.AudioManager;
        audio.Play(SoundConstants.Clip_Paper);
        audio.Vibrate();
        for (int i = 0; i < spawnAmount; i++) StartRoutine(ProducePaper());
    }

    /// <summary>Moves the spent roll off the track, once.</summary>
    public void MoveSide()
    {
        if (isMoved) return;
        isMoved = true;
        CachedTransform.MoveXTo(AsideX, AsideTime).SetEase(Ease.InBack);
    }

    /// <summary>Changes the visual's x and z scale by <paramref name="amount"/>; the collider's radius follows the x scale.</summary>
    internal void AddThickness(float amount)
    {
        var visual = Visual;
        visual.LocalScale += new Vector3(amount, 0f, amount);
        collider.Radius = visual.LocalScale.X;
    }

    void RecentreVisual() => Visual.LocalPosition = Vector3.Zero;

    // The piece waits in its place in the row, unseen, for a frame; then it flies there from the roll. A row
    // without a layout keeps its pieces at its origin.
    IEnumerator ProducePaper()
    {
        if (Manager.Instance.PoolManager.GetFromPool<TissuePaper>(PoolType.PT_Paper.Tissue) is not { } tissue) yield break;
        var root = tissue.CachedTransform;
        root.GetChild(0).SceneObject.Hide();
        root.SetParent(layout, keepWorldPose: true);
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        tissue.PlaceInLayout();
        yield return null;
        tissue.SpawnToLayout(CachedTransform.Position, Vector3.Zero, null);
    }
}
