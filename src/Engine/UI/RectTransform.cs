namespace Engine;

/// <summary>
/// The rectangle of a UI element within its parent's: anchors (fractions of the parent's rectangle, min and max),
/// a pivot (fraction of its own size), the anchored position (the pivot's offset from the anchor point) and the
/// size delta (its own size less what the anchors span). It drives its object's transform, so UI elements are
/// plain scene objects: the local position is the anchor point plus the anchored position. When the parent's
/// rectangle changes, the anchored position is kept; when someone else moves the transform (a tween, a re-parent
/// that keeps the world pose), the anchored position follows the transform.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 sizeDelta = new(100f);
    Vector2 anchored;
    bool anchoredGiven;
    bool bound;
    Vector2 written; // the local x and y this component last put on the transform

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>Sets both anchors at once (scene data's shorthand for a point anchor).</summary>
    public Vector2 Anchor
    {
        init
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            anchored = value;
            anchoredGiven = true;
            if (SceneObject == null) return;
            bound = true;
            Apply();
        }
    }

    /// <summary>The own size: the size delta plus the share of the parent's size that the anchors span.</summary>
    public Vector2 Size => sizeDelta + (anchorMax - anchorMin) * ParentSize;

    /// <summary>The rectangle in the object's own space; the pivot is at its origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The world position of a point of the rectangle given as fractions of its size.</summary>
    public Vector3 WorldPointAt(Vector2 fraction)
    {
        var r = Rect;
        return Transform.TransformPoint(new Vector3(r.X + fraction.X * r.Width, r.Y + fraction.Y * r.Height, 0f));
    }

    RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    Vector2 ParentSize => SceneObject == null ? Vector2.Zero : ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Where in the parent's space the anchored position is measured from.</summary>
    Vector2 AnchorPoint()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var ps = parent.Size;
        return -parent.pivot * ps + (anchorMin + (anchorMax - anchorMin) * pivot) * ps;
    }

    protected internal override void OnCreated() => Sync();

    /// <summary>Brings the transform and the anchored position in line; the UI system runs it before layout reads.</summary>
    internal void Sync()
    {
        if (SceneObject == null) return;
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (!bound)
        {
            bound = true;
            if (!anchoredGiven) anchored = xy - AnchorPoint();
        }
        else if (xy != written) anchored = xy - AnchorPoint();
        Apply();
    }

    void Apply()
    {
        var t = Transform;
        var local = t.LocalPosition;
        var want = AnchorPoint() + anchored;
        if (want.X != local.X || want.Y != local.Y) t.LocalPosition = new Vector3(want, local.Z);
        written = want;
    }

    void Reshape(ref Vector2 field, Vector2 value)
    {
        if (SceneObject == null)
        {
            field = value;
            return;
        }
        Sync();
        field = value;
        Apply();
    }
}
