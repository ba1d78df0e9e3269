namespace Engine;

/// <summary>
/// The live root canvases, their layout, and the routing of the primary pointer: a press goes to the topmost
/// element under it that takes presses, then up to the nearest pointer handler; the moves and the release of
/// that press go to the same handler.
/// </summary>
public sealed class UiSystem : RuntimeSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> scratch = new();
    IPointerHandler? pressed;
    Vector2 laidOutFor;

    // After the input devices have taken this frame's state, before any hook.
    public override int Order => -900;

    public static UiSystem Current => Runtime.Current.System<UiSystem>();

    /// <summary>Root canvases in drawing order: by sorting order, then by when they came.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortingOrder > canvas.SortingOrder) i--;
        canvases.Insert(i, canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Presses go to the canvases as the last frame laid them out, unless the screen has changed size since.</summary>
    protected internal override void BeginFrame()
    {
        if (Screen.Size != laidOutFor) Layout();
        RoutePointer();
    }

    // Once a frame, after tweens and animators have moved what they move, so the host draws it as it stands.
    protected internal override void EndFrame() => Layout();

    /// <summary>Fits screen-space canvases to the screen and brings every element's transform in line.</summary>
    public void Layout()
    {
        laidOutFor = Screen.Size;
        SortCanvases();
        foreach (var c in canvases)
        {
            c.FitScreen();
            SyncTree(c.SceneObject);
        }
    }

    static void SyncTree(SceneObject o)
    {
        o.GetComponent<RectTransform>()?.Sync();
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf) SyncTree(child);
        }
    }

    /// <summary>The live graphics of a canvas in drawing order: depth first, later siblings over earlier ones.</summary>
    public void CollectGraphics(Canvas canvas, List<Graphic> into)
    {
        into.Clear();
        Collect(canvas.SceneObject, into);
    }

    static void Collect(SceneObject o, List<Graphic> into)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled && g.RectTransform != null) into.Add(g);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf) Collect(child, into);
        }
    }

    /// <summary>The topmost graphic of the screen-space canvases that takes presses at a screen point.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            CollectGraphics(canvas, scratch);
            for (int i = scratch.Count - 1; i >= 0; i--)
            {
                var g = scratch[i];
                if (g.RaycastTarget && UiSpace.RectangleContainsScreenPoint(g.RectTransform!, screen, null))
                {
                    scratch.Clear();
                    return g;
                }
            }
        }
        scratch.Clear();
        return null;
    }

    void RoutePointer()
    {
        var touch = InputSystem.Current.Touchscreen;
        var e = new PointerEvent(touch.Position, touch.Delta);
        if (touch.PressedThisFrame)
        {
            pressed = HandlerFor(Raycast(touch.Position));
            pressed?.OnPressBegin(e);
        }
        else if (pressed != null && touch.IsPressed && touch.Delta != Vector2.Zero)
        {
            if (IsLive(pressed)) pressed.OnPressMove(e);
            else pressed = null;
        }
        if (touch.ReleasedThisFrame && pressed != null)
        {
            var handler = pressed;
            pressed = null;
            if (IsLive(handler)) handler.OnPressEnd(e);
        }
    }

    static IPointerHandler? HandlerFor(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler h && components[i].IsActiveAndEnabled) return h;
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static bool IsLive(IPointerHandler h) => h is not Component c || c.IsActiveAndEnabled;

    void SortCanvases() => StableSort.By(canvases, static c => c.SortingOrder);

    protected internal override void SceneUnloaded() => pressed = null;
}
