using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The floating joystick's canvas: a touch area over the whole screen, under the HUD, whose base and knob show
/// where the finger presses. Its first touch asks for the level start.
/// </summary>
public static class JoystickData
{
    static readonly Color Base = new(0.1f, 0.1f, 0.15f, 0.35f);
    static readonly Color Knob = new(1f, 1f, 1f, 0.85f);

    public static FloatingJoystick Build()
    {
        var canvas = new SceneObject("JoystickCanvas");
        canvas.Add(new RectTransform());
        canvas.Add(new Canvas { SortingOrder = 5 });

        // Stretched over the whole canvas, so a press anywhere on the screen takes the stick.
        var area = new SceneObject("Floating Joystick", canvas.Transform);
        area.Add(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero });
        area.Add(new Image { Color = Color.Clear });

        var background = new SceneObject("Background", area.Transform);
        var backgroundRect = background.Add(new RectTransform { Anchor = Vector2.Zero, SizeDelta = new Vector2(320f, 320f) });
        background.Add(new Image { Color = Base, RaycastTarget = false });

        var handle = new SceneObject("Handle", background.Transform);
        var handleRect = handle.Add(new RectTransform { SizeDelta = new Vector2(150f, 150f) });
        handle.Add(new Image { Color = Knob, RaycastTarget = false });

        return area.Add(new FloatingJoystick
        {
            LevelStartEvent = ServicesData.LevelStartEvent,
            background = backgroundRect,
            handle = handleRect,
        });
    }
}
