/*
 * Checks which element receives a press, and what it hears until the release. Each UiScene.Press
 * call sets the touch state and runs one frame, so a test is a list of frames. Boxes with a
 * PressProbe write what they receive into the shared journal, and comparing the whole journal also
 * proves that nothing else was delivered.
 */
using Engine;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();
    readonly Canvas canvas;

    public PointerRoutingTests()
    {
        // At this size one canvas unit is one pixel, so box positions can be read directly as
        // touch positions.
        Screen.SetSize(1080, 1920);
        canvas = UiScene.ScreenCanvas();
    }

    /// <summary>
    /// Places a square by its bottom left corner. Raycast decides whether it can be hit at all,
    /// handler whether it reacts; the two are separate so that blockers and pass-through labels can
    /// be built.
    /// </summary>
    SceneObject Box(string name, Transform parent, float x, float y, float size, bool handler = true, bool raycast = true)
    {
        var obj = UiScene.Element(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(size, size));
        obj.Add(new Image { RaycastTarget = raycast });
        if (handler) obj.Add(new PressProbe { Journal = journal });
        return obj;
    }

    [Fact]
    public void The_press_goes_to_the_topmost_element_and_its_moves_and_release_follow_it()
    {
        Box("under", canvas.Transform, 0, 0, 400);
        Box("over", canvas.Transform, 100, 100, 400);

        UiScene.Press(runtime, new Vector2(200, 200));
        // Holding still must send no move, so this frame leaves no journal entry.
        UiScene.Press(runtime, new Vector2(200, 200));
        // This point lies on "under" alone, yet the move still goes to "over", where the press
        // began.
        UiScene.Press(runtime, new Vector2(50, 50));
        UiScene.Press(runtime, new Vector2(900, 900));
        UiScene.Press(runtime, new Vector2(900, 900), down: false);

        Assert.Equal(new[] { "over begin 200,200", "over move 50,50", "over move 900,900", "over end 900,900" }, journal);
    }

    [Fact]
    public void A_press_passes_through_what_takes_no_presses_and_stops_at_what_has_no_handler()
    {
        var back = Box("back", canvas.Transform, 0, 0, 1000);
        Box("label", canvas.Transform, 0, 0, 1000, handler: false, raycast: false);
        UiScene.Press(runtime, new Vector2(10, 10));
        UiScene.Press(runtime, new Vector2(10, 10), down: false);

        // The blocker can be hit, and neither it nor its parent has a handler, so it swallows the
        // press at (10, 10). The one at (500, 500) is outside its 100 units and reaches "back".
        Box("blocker", canvas.Transform, 0, 0, 100, handler: false);
        UiScene.Press(runtime, new Vector2(10, 10));
        UiScene.Press(runtime, new Vector2(10, 10), down: false);
        UiScene.Press(runtime, new Vector2(500, 500));

        Assert.Equal(new[] { "back begin 10,10", "back end 10,10", "back begin 500,500" }, journal);
        Assert.NotNull(back);
    }

    [Fact]
    public void A_child_without_a_handler_hands_the_press_to_its_parent_and_higher_canvases_come_first()
    {
        var parent = Box("stick", canvas.Transform, 0, 0, 600);
        // The knob covers 10 to 110 and is hit first, but the handler that answers is found on its
        // parent.
        Box("knob", parent.Transform, 10, 10, 100, handler: false);
        // An empty canvas on top takes nothing; it wins only once the dialog stands under the
        // finger.
        var top = UiScene.ScreenCanvas("popup", order: 5);
        UiScene.Press(runtime, new Vector2(50, 50));
        UiScene.Press(runtime, new Vector2(50, 50), down: false);

        Box("dialog", top.Transform, 0, 0, 300);
        UiScene.Press(runtime, new Vector2(50, 50));

        Assert.Equal(new[] { "stick begin 50,50", "stick end 50,50", "dialog begin 50,50" }, journal);
    }

    [Fact]
    public void A_hidden_handler_gets_no_more_of_its_press()
    {
        var box = Box("box", canvas.Transform, 0, 0, 400);
        UiScene.Press(runtime, new Vector2(10, 10));
        // After this neither a move nor an end arrives, so a handler cannot count on an end for
        // every begin.
        box.SetActive(false);
        UiScene.Press(runtime, new Vector2(20, 20));
        UiScene.Press(runtime, new Vector2(20, 20), down: false);

        Assert.Equal(new[] { "box begin 10,10" }, journal);
    }

    [Fact]
    public void A_button_clicks_when_the_press_is_released_over_it()
    {
        var obj = UiScene.Element("next", canvas.Transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        obj.Add(new Image());
        int clicks = 0;
        var button = obj.Add(new Button());
        button.OnClick.AddListener(() => clicks++);

        UiScene.Press(runtime, new Vector2(540, 960));
        Assert.Equal(0, clicks);
        // The button spans 390 to 690 by 900 to 1020, so a release that has drifted a little still
        // clicks.
        UiScene.Press(runtime, new Vector2(560, 970), down: false);
        Assert.Equal(1, clicks);

        UiScene.Press(runtime, new Vector2(540, 960));
        UiScene.Press(runtime, new Vector2(100, 100));
        UiScene.Press(runtime, new Vector2(100, 100), down: false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_primary_pointer_poll_sees_a_press_only_in_its_frame()
    {
        UiScene.Press(runtime, new Vector2(5, 5));
        Assert.True(Pointer.PressedThisFrame);
        // The finger is still down but the state did not change, so only IsPressed stays true.
        UiScene.Press(runtime, new Vector2(5, 5));
        Assert.False(Pointer.PressedThisFrame);
        Assert.True(Pointer.IsPressed);
        UiScene.Press(runtime, new Vector2(5, 5), down: false);
        Assert.True(Pointer.ReleasedThisFrame);
    }
}
