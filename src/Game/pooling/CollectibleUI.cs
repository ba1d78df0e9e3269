using System.Globalization;
using Engine;

namespace Korvel;

/// <summary>The HUD pop-up of the amount just collected: it grows and rises, holds, shrinks and goes back to its pool.</summary>
public class CollectibleUI : PooledObject
{
    const float GrowDuration = 0.5f;
    const float HoldDuration = 0.75f;
    const float ShrinkDuration = 0.2f;
    // "+", seven digits, a separator and an exponent, with room for long culture symbols.
    const int TextRoom = 64;

    // Every pop-up rises this far from its parent's origin, a copy made by this very take as well: that one has
    // not yet moved under the HUD parent, so its own position says nothing of where it will show.
    static readonly Vector3 Rise = new(0f, 175f, 0f);

    /// <summary>The label that shows the amount.</summary>
    public TextLabel qtyText = null!;

    Vector3 initPos;

    protected override void OnFirstFrame()
    {
        CachedTransform.SetParent(Manager.Instance.UIManager.collectibleUIParent.Transform);
        initPos = Vector3.Zero;
    }

    /// <summary>Shows "+amount" (up to seven significant digits) and plays the pop-up; it goes back to its pool 1.45 s later.</summary>
    internal void SpawnUI(float amount)
    {
        Span<char> text = stackalloc char[TextRoom];
        if (text.TryWrite(CultureInfo.CurrentCulture, $"+{amount:G7}", out int length)) qtyText.SetText(text[..length]);
        else qtyText.Text = string.Create(CultureInfo.CurrentCulture, $"+{amount:G7}");
        var t = CachedTransform;
        Tween.Sequence()
            .Append(t.LocalMoveTo(Rise, GrowDuration).From(Vector3.Zero).SetEase(Ease.OutBack))
            .Join(t.ScaleTo(Vector3.One, GrowDuration).From(Vector3.Zero).SetEase(Ease.OutBack))
            .AppendInterval(HoldDuration)
            .Append(t.ScaleTo(Vector3.Zero, ShrinkDuration).SetEase(Ease.Linear))
            .AppendCallback(ReleaseCall);
    }

    internal override void OnObjectSpawn() => CachedSceneObject.Show();

    internal override void OnObjectRelease()
    {
        CachedTransform.Position = initPos;
        CachedSceneObject.Hide();
    }

    internal override void Release() => Manager.Instance.PoolManager.ReturnToPoolByName(this);
}
