using Engine;

namespace Korvel;

/// <summary>
/// The on-screen stick of the office: its base appears under the finger and its knob follows the finger;
/// the value goes to the virtual gamepad's left stick, which "MoveJoystick" reads. The first press of a scene
/// also raises the level-start event.
/// </summary>
public class FloatingJoystick : OnScreenControl, IPointerHandler
{
    const float MinInputLength = 0.00001f;

    bool isMouseDown;
    public EventChannel LevelStartEvent = null!;
    internal string m_ControlPath = LeftStickPath;
    /// <summary>How far the finger may go, in base radii, before the base follows it.</summary>
    internal float moveThreshold = 1f;
    /// <summary>The knob's travel, in base radii.</summary>
    internal float handleRange = 1f;
    internal float deadZone;
    internal AxisOptions axisOptions = AxisOptions.Both;
    internal bool snapX;
    internal bool snapY;
    internal RectTransform background = null!;
    internal RectTransform handle = null!;
    RectTransform baseRect = null!;
    Canvas? canvas;
    Camera? cam;
    Vector2 input;

    protected override string ControlPath
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    protected override void OnFirstFrame()
    {
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = GetComponent<RectTransform>()!;
        canvas = GetComponentInParent<Canvas>();
        if (canvas == null) Log.Error("The Joystick is not placed inside a canvas");
        // Known before the first press, so the press lands where the finger is on a camera-drawn canvas too.
        else cam = canvas.EventCamera;

        background.Pivot = new Vector2(0.5f);
        handle.AnchorMin = handle.AnchorMax = handle.Pivot = new Vector2(0.5f);
        handle.AnchoredPosition = Vector2.Zero;
        background.SceneObject.Hide();
    }

    public void OnPressBegin(PointerEvent e)
    {
        // Without a canvas there is nothing to place the stick in; the error was told once, at the first frame.
        if (canvas == null) return;
        background.AnchoredPosition = ScreenPointToAnchoredPosition(e.Position);
        background.SceneObject.Show();
        OnPressMove(e);
        if (isMouseDown) return;
        isMouseDown = true;
        // Through the scene's one-per-load latch: the first tap has usually started the level long before.
        Manager.Instance.GameManager.RaiseLevelStart(LevelStartEvent);
    }

    public void OnPressMove(PointerEvent e)
    {
        if (canvas == null) return;
        cam = canvas.EventCamera;
        var centre = UiSpace.WorldToScreenPoint(cam, background.Transform.Position);
        var radius = background.SizeDelta * 0.5f;
        input = (e.Position - centre) / (radius * canvas.ScaleFactor);
        FormatInput();
        float magnitude = input.Length();
        var normalised = magnitude > MinInputLength ? input / magnitude : Vector2.Zero;
        HandleInput(magnitude, normalised, radius, cam);
        handle.AnchoredPosition = input * radius * handleRange;
        SendValueToControl(input);
    }

    public virtual void OnPressEnd(PointerEvent e)
    {
        if (canvas == null) return;
        background.SceneObject.Hide();
        input = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
        SendValueToControl(Vector2.Zero);
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? cam)
    {
        if (magnitude > moveThreshold)
            background.AnchoredPosition += normalised * (magnitude - moveThreshold) * radius;
        if (magnitude <= deadZone) input = Vector2.Zero;
        else if (magnitude > 1f) input = normalised;
    }

    // By the area's own size rather than its size delta, which is that size only while its anchors meet: the area
    // may stretch over the whole screen.
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPoint)
    {
        if (!UiSpace.ScreenPointToLocalPointInRectangle(baseRect, screenPoint, cam, out var local)) return Vector2.Zero;
        var size = baseRect.Size;
        return local - background.AnchorMax * size + baseRect.Pivot * size;
    }

    void FormatInput()
    {
        if (axisOptions == AxisOptions.Vertical) input.X = 0f;
        else if (axisOptions == AxisOptions.Horizontal) input.Y = 0f;
    }

    float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0f) return 0f;
        if (axisOptions != AxisOptions.Both) return value > 0f ? 1f : -1f;
        float angle = AngleFromUp(input);
        return snapAxis switch
        {
            AxisOptions.Horizontal => angle < 22.5f || angle > 157.5f ? 0f : MathF.Sign(value),
            AxisOptions.Vertical => angle > 67.5f && angle < 112.5f ? 0f : MathF.Sign(value),
            _ => value,
        };
    }

    /// <summary>Unsigned degrees between <paramref name="v"/> and straight up.</summary>
    static float AngleFromUp(Vector2 v)
    {
        float length = v.Length();
        if (length < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(v.Y / length, -1f, 1f)) * (180f / MathF.PI);
    }
}
