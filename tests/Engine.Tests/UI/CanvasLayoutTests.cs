/*
 * Checks where rectangles land under screen and world canvases, and how points convert between
 * screen, canvas and world. Tests build elements with UiScene, step the runtime so that layout
 * runs, then read sizes and world points. The constructor sets a 540 by 960 screen after the
 * runtime reset; against a canvas 1920 units high that makes one unit half a pixel, which most
 * expected numbers rest on.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.UI;

public class CanvasLayoutTests
{
    readonly Runtime runtime = Runtime.Reset();

    public CanvasLayoutTests() => Screen.SetSize(540, 960);

    /// <summary>
    /// World points carry a Z that these checks leave out; X and Y must agree to three decimals.
    /// </summary>
    static void Near(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1080, 0.5625f)]
    public void A_screen_canvas_scales_by_height_and_anchors_hold_at_the_screen_edges(int width, int height, float scale)
    {
        var canvas = UiScene.ScreenCanvas();
        var badge = UiScene.Element("badge", canvas.Transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100))
            .GetComponent<RectTransform>()!;
        // Laying out once at the constructor's size first makes the second case prove that a later
        // resize is picked up by the next step.
        runtime.Step(Frame);

        Screen.SetSize(width, height);
        runtime.Step(Frame);

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(width / scale, 1920), canvas.RectTransform.Size);
        Near(new Vector2(width - 20 * scale, height - 20 * scale), badge.WorldPointAt(new Vector2(1, 1)));
        // The lower left corner lies 20 + 200 units in and 20 + 100 down from the screen's top
        // right. On the 1080 square screen that is 1080 - 220 × 0.5625 = 956.25 across and 1012.5
        // up.
        Near(new Vector2(width - 220 * scale, height - 120 * scale), badge.WorldPointAt(Vector2.Zero));
        Assert.Equal(new Vector2(-20, -20), badge.AnchoredPosition);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_and_a_child_keeps_its_place_in_it()
    {
        var canvas = UiScene.ScreenCanvas();
        var panel = new SceneObject("panel", canvas.Transform).Add(new RectTransform
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-80, -80),
        });
        var dot = UiScene.Element("dot", panel.Transform, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20))
            .GetComponent<RectTransform>()!;
        runtime.Step(Frame);

        Assert.Equal(new Vector2(1000, 1840), panel.Size);
        // The panel is 80 units smaller than the canvas and centred, so it starts 40 in; the dot
        // sits 10 further, and 50 units are 25 pixels.
        Near(new Vector2((40 + 10) * 0.5f, (40 + 10) * 0.5f), dot.WorldPointAt(Vector2.Zero));
    }

    [Fact]
    public void The_frame_ends_laid_out_after_its_tweens_so_a_child_follows_a_parent_resized_by_one()
    {
        var canvas = UiScene.ScreenCanvas();
        var panel = new SceneObject("panel", canvas.Transform).Add(new RectTransform { SizeDelta = new Vector2(200, 200) });
        var corner = UiScene.Element("corner", panel.Transform, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(10, 10))
            .GetComponent<RectTransform>()!;
        runtime.Step(Frame);
        // The duration must stay shorter than one frame, since the checks expect the tween to be
        // over after a single step.
        Tween.To(() => panel.SizeDelta, v => panel.SizeDelta = v, new Vector2(400, 400), 0.01f).SetEase(Ease.Linear);

        runtime.Step(Frame);

        // The corner stands at the panel's top right as the tween left it, in the frame the tween ended.
        Assert.Equal(new Vector2(400, 400), panel.SizeDelta);
        // The corner is half of 400 from the panel's centre; a layout done before the tween would
        // have left it at (100, 100).
        Near(new Vector2(200, 200), corner.Transform.LocalPosition);
    }

    [Fact]
    public void A_moved_transform_moves_the_anchored_position_and_a_clone_keeps_it_under_a_new_parent()
    {
        var canvas = UiScene.ScreenCanvas();
        var left = UiScene.Element("left", canvas.Transform, new Vector2(0, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        var rect = left.GetComponent<RectTransform>()!;
        var t = left.Transform;
        // The anchor is on the canvas's left edge, so the move is added to the local position
        // rather than set. The anchored position must follow at once, with no step between.
        t.LocalPosition += new Vector3(30, 0, 0);
        Assert.Equal(new Vector2(30, 0), rect.AnchoredPosition);

        var template = SceneObject.Template("pop");
        template.Add(new RectTransform { Anchor = new Vector2(0.5f), AnchoredPosition = new Vector2(0, 175) });
        var copy = runtime.Instantiate(template, left.Transform);
        Assert.Equal(new Vector2(0, 175), copy.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector3(0, 175, 0), copy.Transform.LocalPosition);
    }

    [Fact]
    public void Screen_points_map_into_canvas_units_and_world_points_through_the_main_camera()
    {
        var canvas = UiScene.ScreenCanvas();
        runtime.Step(Frame);
        Assert.True(canvas.ScreenToCanvasPoint(new Vector2(540, 960), out var corner));
        // Canvas points count from the centre: 540 pixels are 1080 units, less half the width of
        // 1080, which gives 540 again.
        Assert.Equal(new Vector2(540, 960), corner);

        var cam = new SceneObject("cam").Add(new Camera { FieldOfView = 90 });
        var ahead = UiSpace.WorldToScreenPoint(cam, new Vector3(0, 0, 10));
        Assert.Equal(new Vector2(270, 480), ahead);
        // At 90 degrees, a point as far up as it is ahead sits on the top edge; x spreads by the aspect.
        var up = CameraProjection.WorldToScreenPoint(cam, new Vector3(0, 10, 10));
        Assert.Equal(960, up.Y, 2);
        // The aspect is 0.5625, so x = 5.625 at depth 10 reaches the right edge. The returned Z is
        // the distance ahead of the camera.
        var right = CameraProjection.WorldToScreenPoint(cam, new Vector3(10 * 540f / 960f, 0, 10));
        Assert.Equal(540, right.X, 2);
        Assert.Equal(10, right.Z, 4);

        // A yaw of 90 degrees turns the view from +Z to +X, so the next point is straight ahead.
        cam.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var turned = CameraProjection.WorldToScreenPoint(cam, new Vector3(10, 0, 0));
        Assert.Equal(270, turned.X, 2);
        Assert.Equal(10, turned.Z, 4);
    }

    [Fact]
    public void A_world_canvas_point_and_a_screen_ray_meet_again()
    {
        var cam = new SceneObject("cam").Add(new Camera { FieldOfView = 60 });
        var label = new SceneObject("label");
        label.Transform.LocalPosition = new Vector3(2, 1, 12);
        label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var rect = label.Add(new RectTransform { SizeDelta = new Vector2(300, 100) });
        label.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });

        var corner = rect.WorldPointAt(new Vector2(1, 1));
        var screen = UiSpace.WorldToScreenPoint(cam, corner);
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(rect, screen, cam, out var local));
        // The scale of 0.01 puts the corner at (3.5, 1.5, 12) in the world; the way back must undo
        // it and give half the rectangle's size.
        Assert.Equal(150, local.X, 1);
        Assert.Equal(50, local.Y, 1);
    }
}
