/*
 * Checks the on-screen joystick that appears under the finger and writes its value to the
 * gamepad's left stick. Build makes a scene with the manager services, a canvas, the touch area,
 * the base and the knob, and runs one step before handing the stick over. Press and Drag then call
 * its pointer handlers directly, and the tests compare the gamepad value, the base and knob
 * positions and the number of level starts. A drag must follow a press, since the press places the
 * base from which the drag is measured. The camera canvas test builds a scene of its own.
 */
using Engine;

namespace Korvel.Tests.Player;

public class FloatingJoystickTests
{
    // The stick's base is 200 canvas units across: a radius of 100 screen pixels on a 1080x1920 screen.
    const float Radius = 100f;
    /// <summary>
    /// This is the middle of the default touch area, which is 1080 wide and 1200 high and sits on
    /// the bottom edge of the screen.
    /// </summary>
    static readonly Vector2 Centre = new(540, 600);

    /// <summary>
    /// xUnit makes a new instance for each test, so the runtime, the event channel and the count of
    /// starts begin afresh each time.
    /// </summary>
    readonly Runtime runtime = Runtime.Reset();
    readonly EventChannel levelStart = new();
    int starts;

    public FloatingJoystickTests()
    {
        // The log is shared between tests, and the test without a canvas counts its entries, so
        // old ones must go first.
        Log.Clear();
        Screen.SetSize(1080, 1920);
        levelStart.AddListener(() => starts++);
    }

    /// <summary>
    /// With inCanvas false the area becomes a root object with no canvas above it. With stretched
    /// true it covers the whole screen instead of the lower 1200 pixels. setUp runs while the scene
    /// is being built, so its settings are in place before the first step.
    /// </summary>
    FloatingJoystick Build(bool inCanvas = true, Action<FloatingJoystick>? setUp = null, bool stretched = false)
    {
        FloatingJoystick? stick = null;
        runtime.BuildScene(() =>
        {
            Services();
            Transform? parent = null;
            if (inCanvas)
            {
                var canvas = new SceneObject("Canvas");
                canvas.Add(new Canvas());
                parent = canvas.Transform;
            }
            var area = new SceneObject("Joystick", parent);
            area.Add(stretched
                ? new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero }
                : new RectTransform { Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = new Vector2(1080, 1200), AnchoredPosition = Vector2.Zero });
            var background = new SceneObject("Background", area.Transform);
            var backgroundRect = background.Add(new RectTransform { Anchor = Vector2.Zero, SizeDelta = new Vector2(200, 200) });
            var knob = new SceneObject("Handle", background.Transform);
            var knobRect = knob.Add(new RectTransform { SizeDelta = new Vector2(100, 100) });
            stick = area.Add(new FloatingJoystick { LevelStartEvent = levelStart, background = backgroundRect, handle = knobRect });
            setUp?.Invoke(stick);
        });
        runtime.Step(0.016f);
        return stick!;
    }

    /// <summary>
    /// The first press raises the level start through the GameManager reached from
    /// Manager.Instance, so a scene with a stick needs both.
    /// </summary>
    static void Services()
    {
        var manager = new SceneObject("Manager");
        manager.Add(new Manager());
        manager.Add(new GameManager());
    }

    /// <summary>
    /// Reads the result where the game's input would find it, on the gamepad, and not from the
    /// joystick's own properties.
    /// </summary>
    static Vector2 Written => Gamepad.Current.LeftStick;

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Hands the press straight to the stick, past the routing of touches; the touchscreen test
    /// covers that route.
    /// </summary>
    static void Press(FloatingJoystick stick, Vector2 at) => stick.OnPressBegin(new PointerEvent(at, Vector2.Zero));

    static void Drag(FloatingJoystick stick, Vector2 to) => stick.OnPressMove(new PointerEvent(to, Vector2.Zero));

    [Theory]
    [InlineData(false, 540f, 600f)]
    // Stretched over the screen, the area also takes the top of it.
    [InlineData(true, 540f, 600f)]
    [InlineData(true, 100f, 1900f)]
    public void The_base_is_hidden_until_a_press_and_shows_under_the_finger(bool stretched, float x, float y)
    {
        var stick = Build(stretched: stretched);
        Assert.False(stick.background.SceneObject.ActiveSelf);

        var finger = new Vector2(x, y);
        Press(stick, finger);
        Assert.True(stick.background.SceneObject.ActiveSelf);
        // On this canvas a world position is counted in screen pixels, so it can be compared with
        // the finger directly.
        Near(finger, new Vector2(stick.background.Transform.Position.X, stick.background.Transform.Position.Y));
        Near(Vector2.Zero, Written);
    }

    [Fact]
    public void Only_the_first_press_of_the_scene_raises_the_level_start()
    {
        var stick = Build();
        Press(stick, Centre);
        stick.OnPressEnd(default);
        // The second press lands elsewhere after a full release, yet the count stays at one.
        Press(stick, Centre + new Vector2(100, 0));
        Assert.Equal(1, starts);
    }

    [Fact]
    public void The_level_start_goes_through_the_scene_latch_so_an_earlier_first_tap_leaves_it_silent()
    {
        var stick = Build();
        // This raise already brings the count to one, so a press that went round the latch would
        // make it two.
        Manager.Instance.GameManager.RaiseLevelStart(levelStart);
        Press(stick, Centre);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_press_routed_from_the_touchscreen_reaches_the_stick()
    {
        // Here the press has to find the stick by way of the touchscreen, so the area gets a fully
        // transparent Image, which the tests that call the handlers do without.
        var stick = Build(setUp: s => s.SceneObject.Add(new Image { Color = Color.Clear }));
        Touchscreen.Current.SetPrimaryTouch(true, Centre);
        runtime.Step(0.016f);
        // The first step delivers the press and the second the move: 50 pixels over a radius of
        // 100 gives 0.5.
        Touchscreen.Current.SetPrimaryTouch(true, Centre + new Vector2(50, 0));
        runtime.Step(0.016f);
        Assert.Equal(1, starts);
        Near(new Vector2(0.5f, 0), Written);
    }

    [Fact]
    public void Releasing_writes_zero_at_once_and_hides_the_base()
    {
        var stick = Build();
        Press(stick, Centre);
        Drag(stick, Centre + new Vector2(30, 40));
        // The value is the offset over the radius, 30/100 and 40/100, with its length of 0.5 kept
        // and not stretched to 1.
        Near(new Vector2(0.3f, 0.4f), Written);

        stick.OnPressEnd(default);
        // No step runs between the release and this check, so the release handler itself must
        // write the zero.
        Near(Vector2.Zero, Written);
        Assert.False(stick.background.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, stick.handle.AnchoredPosition);
    }

    [Fact]
    public void Dragging_two_radii_away_writes_a_unit_vector_and_pulls_the_base_one_radius_after_the_finger()
    {
        var stick = Build();
        Press(stick, Centre);
        var before = stick.background.AnchoredPosition;
        // The drag is 200 pixels and the knob reaches 100, so the value is held at length 1 and
        // the base makes up the other 100. The knob then lies one radius from the moved base,
        // right under the finger.
        Drag(stick, Centre + new Vector2(2 * Radius, 0));

        Near(Vector2.UnitX, Written);
        Near(before + new Vector2(Radius, 0), stick.background.AnchoredPosition);
        Near(new Vector2(Radius, 0), stick.handle.AnchoredPosition);
    }

    [Fact]
    public void Inside_the_dead_zone_the_stick_reads_zero_and_the_knob_stays_centred()
    {
        // The negative value goes in through the field, and the DeadZone property reads it back as
        // 0.2. The drag of 10 pixels is 0.1 of the radius and so falls inside.
        var stick = Build(setUp: s => s.deadZone = -0.2f);
        Press(stick, Centre);
        Drag(stick, Centre + new Vector2(0.1f * Radius, 0));

        Assert.Equal(0.2f, stick.DeadZone);
        Near(Vector2.Zero, Written);
        Near(Vector2.Zero, stick.handle.AnchoredPosition);
    }

    /// <summary>
    /// The dropped axis is simply zeroed: (30, 40) in horizontal mode gives 0.3, not a value
    /// rescaled to the full length of the drag.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Horizontal, 0f, 50f, 0f, 0f)]
    [InlineData(AxisOptions.Horizontal, 30f, 40f, 0.3f, 0f)]
    [InlineData(AxisOptions.Vertical, 50f, 0f, 0f, 0f)]
    [InlineData(AxisOptions.Vertical, 30f, -40f, 0f, -0.4f)]
    [InlineData(AxisOptions.Both, 30f, -40f, 0.3f, -0.4f)]
    public void The_axis_mode_keeps_only_its_axes(AxisOptions mode, float dx, float dy, float x, float y)
    {
        var stick = Build(setUp: s => s.AxisOptions = mode);
        Press(stick, Centre);
        Drag(stick, Centre + new Vector2(dx, dy));
        Near(new Vector2(x, y), Written);
    }

    /// <summary>
    /// Traced by angle from straight up: (50, 80) is about 32 degrees off, so both axes count; (20,
    /// 90) is about 12.5 degrees off, so only the vertical does. With a single axis just the sign
    /// matters, and 10 pixels already give a whole 1.
    /// </summary>
    [Theory]
    // Both axes: a direction within 22.5 degrees of straight up or down has no horizontal part.
    [InlineData(AxisOptions.Both, 50f, 80f, 1f, 1f)]
    [InlineData(AxisOptions.Both, 20f, 90f, 0f, 1f)]
    [InlineData(AxisOptions.Both, -90f, 20f, -1f, 0f)]
    [InlineData(AxisOptions.Both, -60f, -60f, -1f, -1f)]
    [InlineData(AxisOptions.Horizontal, -20f, 0f, -1f, 0f)]
    [InlineData(AxisOptions.Vertical, 0f, 10f, 0f, 1f)]
    public void Snapping_turns_each_axis_into_a_whole_step(AxisOptions mode, float dx, float dy, float horizontal, float vertical)
    {
        var stick = Build(setUp: s =>
        {
            s.AxisOptions = mode;
            s.SnapX = s.SnapY = true;
        });
        Press(stick, Centre);
        Drag(stick, Centre + new Vector2(dx, dy));
        // Snapping is read from the stick's own properties here, and Direction must agree with its
        // two parts.
        Assert.Equal(horizontal, stick.Horizontal);
        Assert.Equal(vertical, stick.Vertical);
        Assert.Equal(new Vector2(horizontal, vertical), stick.Direction);
    }

    [Fact]
    public void The_settings_read_back_as_written()
    {
        var stick = Build();
        stick.AxisOptions = AxisOptions.Vertical;
        stick.HandleRange = -2f;
        Assert.Equal(AxisOptions.Vertical, stick.AxisOptions);
        Assert.Equal(2f, stick.HandleRange);
    }

    [Fact]
    public void Outside_a_canvas_the_stick_says_so_once_and_ignores_presses()
    {
        var stick = Build(inCanvas: false);
        // Three full rounds of press, drag and release show that the message is not repeated with
        // each touch.
        for (int i = 0; i < 3; i++)
        {
            Press(stick, Centre);
            Drag(stick, Centre + new Vector2(50, 0));
            stick.OnPressEnd(default);
        }
        var error = Assert.Single(Log.Entries);
        Assert.Equal("The Joystick is not placed inside a canvas", error.Message);
        Assert.Equal(0, starts);
        Near(Vector2.Zero, Written);
    }

    [Fact]
    public void On_a_canvas_seen_through_a_camera_the_first_press_shows_the_base_under_the_finger()
    {
        FloatingJoystick? stick = null;
        runtime.BuildScene(() =>
        {
            Services();
            var eye = new SceneObject("Camera");
            eye.Transform.Position = new Vector3(0, 0, -10);
            var camera = eye.Add(new Camera());
            var canvas = new SceneObject("Canvas");
            // At this scale the 1000 canvas units are 10 world units, so world positions no longer
            // equal pixels.
            canvas.Transform.LocalScale = new Vector3(0.01f);
            canvas.Add(new RectTransform { SizeDelta = new Vector2(1000, 1000), AnchoredPosition = Vector2.Zero });
            canvas.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, WorldCamera = camera });
            var area = new SceneObject("Joystick", canvas.Transform);
            area.Add(new RectTransform { SizeDelta = new Vector2(1000, 1000), AnchoredPosition = Vector2.Zero });
            var background = new SceneObject("Background", area.Transform);
            var backgroundRect = background.Add(new RectTransform { Anchor = Vector2.Zero, SizeDelta = new Vector2(200, 200) });
            var knob = new SceneObject("Handle", background.Transform).Add(new RectTransform());
            stick = area.Add(new FloatingJoystick { LevelStartEvent = levelStart, background = backgroundRect, handle = knob });
        });
        runtime.Step(0.016f);

        // The point is 100 pixels right of and above the middle of the 1080x1920 screen, so a base
        // left at the centre would fail.
        var finger = new Vector2(640, 1060);
        Press(stick!, finger);
        // The base's world position is projected back through the camera, as only then can it be
        // compared with the finger in pixels.
        var shown = CameraProjection.WorldToScreenPoint(RenderRegistry.Current.MainCamera!, stick!.background.Transform.Position);
        Near(finger, new Vector2(shown.X, shown.Y));
        Near(Vector2.Zero, Written);
    }
}
