namespace Engine;

/// <summary>
/// The root of a tree of UI elements. A screen-space canvas covers the screen and scales its contents from a
/// portrait reference resolution to match the screen's height, so its world coordinates are screen pixels;
/// a world-space canvas stands in the world where its transform puts it.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    RectTransform? rect;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Higher orders draw above lower ones and take presses first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera a world-space canvas is seen through; none means the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.ScreenSpace
        ? Screen.Height / MathF.Max(1f, ReferenceResolution.Y)
        : 1f;

    /// <summary>The camera that screen points go through for this canvas; none for a screen-space one.</summary>
    public Camera? EventCamera => RenderMode == CanvasRenderMode.WorldSpace ? WorldCamera ?? RenderRegistry.Current.MainCamera : null;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? SceneObject.Add(new RectTransform());

    /// <summary>A screen point in the canvas's own units, from its centre.</summary>
    public bool ScreenToCanvasPoint(Vector2 screen, out Vector2 canvasPoint) =>
        UiSpace.ScreenPointToLocalPointInRectangle(RectTransform, screen, EventCamera, out canvasPoint);

    protected internal override void OnActivated()
    {
        if (Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null) return;
        UiSystem.Current.Add(this);
        FitScreen();
    }

    protected internal override void OnDeactivated() => UiSystem.Current.Remove(this);

    /// <summary>Covers the screen at the scale of the reference resolution; a world-space canvas is left as set.</summary>
    internal void FitScreen()
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace) return;
        float s = ScaleFactor;
        var r = RectTransform;
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f);
        r.SizeDelta = Screen.Size / s;
        var t = Transform;
        t.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        t.Rotation = Quaternion.Identity;
        t.LocalScale = new Vector3(s, s, s);
        r.Sync();
    }
}
