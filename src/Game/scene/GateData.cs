/*
 * Builds the two kinds of gate and the obstacle under a level transform, at positions local to it.
 * Both gates take their trigger box, posts and panel from Frame, then lay out images and labels on
 * a Canvas in front of the panel. Their component is added last, because it is handed references
 * to the parts already made. The obstacle uses neither helper and consists of a trigger box with
 * stripes.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The gates and the obstacle as they stand on the track: a frame of two posts and a tinted panel, with their labels
/// on a world-space canvas facing the runner.
/// </summary>
public static class GateData
{
    const float Width = 2.2f;
    const float Height = 2.4f;
    /// <summary>
    /// World units per canvas unit: a 300-unit image is 1.5 wide on the track. Positions and font
    /// sizes on the canvas are in canvas units.
    /// </summary>
    const float CanvasScale = 0.005f;
    const float ObstacleWidth = 2.2f;
    // Deeper than the frame: an axe flies about a unit a frame at 30 frames a second and must not pass through
    // between two frames.
    const float Depth = 1.2f;
    static readonly Color Post = Color.Rgb(235, 235, 240);
    static readonly Color Positive = Color.Rgb(60, 150, 255, 170);
    static readonly Color Negative = Color.Rgb(240, 70, 70, 170);
    static readonly Color Inactive = Color.Rgb(150, 150, 150, 170);
    static readonly Color Active = Color.Rgb(80, 210, 110, 170);

    public static Gate Gate(Transform level, Vector3 at, GateType type, float amount, float amountAdder, string decimalPlaces)
    {
        var (root, panel) = Frame("Gate " + type, level, at);
        var canvas = Canvas(root.Transform);
        var back = Element("Back", canvas, new Vector2(0.5f), Vector2.Zero, Size).Add(new Image());
        // The three labels are stacked to just clear one another. With boxes 1.3 times the font
        // size, the type's reaches down to about 108, the amount's spans 107.5 to -87.5, and the
        // adder's starts at -108. A larger font needs new positions too.
        var typeText = Label("Type", canvas, new Vector2(0, 150), 64);
        var amountText = Label("Amount", canvas, new Vector2(0, 10), 150);
        var adderText = Label("Adder", canvas, new Vector2(0, -160), 80);
        // The labels and the panel get no text or colour here; the component receives them with
        // the values and colours. The pass effect hangs under the level, not the gate, so hiding
        // the gate's root does not hide it, and its position must include the gate's own.
        return root.Add(new Gate
        {
            gateType = type,
            gateTypeText = typeText,
            amount = amount,
            amountText = amountText,
            decimalPlaces = decimalPlaces,
            amountAdder = amountAdder,
            amountAdderText = adderText,
            images = [back],
            renderers = [panel],
            negativeColor = Negative,
            PositiveColor = Positive,
            effect = Burst("PassEffect", level, at with { Y = 1f }, Color.Rgb(255, 230, 120), 24),
        });
    }

    public static AddHandGate AddHandGate(Transform level, Vector3 at, int cutTreeCount)
    {
        var (root, panel) = Frame("AddHandGate", level, at);
        var canvas = Canvas(root.Transform);
        var back = Element("Back", canvas, new Vector2(0.5f), Vector2.Zero, Size).Add(new Image());
        var hand = Element("Hand", canvas, new Vector2(0.5f), new Vector2(0, 20), new Vector2(300, 300)).Add(new Image
        {
            Sprite = Engine.Resources.LoadSprites(Engine.Resources.SpriteFolder + ProjectSprites.TutorialHand)[0],
        });
        Label("Plus", canvas, new Vector2(0, -170), 80).Text = "+1";
        // Unlike the pass effect, the confetti is a child of the gate, so its position is only an
        // offset: 2.9 up, half a unit above the frame.
        return root.Add(new AddHandGate
        {
            images = [back],
            renderers = [panel],
            inActiveColor = Inactive,
            activeColor = Active,
            effect = Burst("PassEffect", level, at with { Y = 1f }, Color.Rgb(120, 255, 150), 24),
            confetti = Burst("Confetti", root.Transform, new Vector3(0f, Height + 0.5f, 0f), Color.Rgb(255, 120, 200), 40),
            cutTreeCount = cutTreeCount,
            handImage = hand,
        });
    }

    public static Obstacles Obstacle(Transform level, Vector3 at, float amount, float width = ObstacleWidth)
    {
        var root = new SceneObject("Obstacle", level);
        root.Transform.LocalPosition = at;
        // The trigger follows the width passed in, as the stripes do. It is 0.6 deep against their
        // 0.4, so contact begins slightly before the visible bars.
        root.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(width, 1f, 0.6f) });
        // Red, white, red at heights 0.2, 0.5 and 0.8; each is 0.22 high, which leaves gaps of
        // 0.08 and keeps the top at 0.91, under the trigger's 1.
        for (int i = 0; i < 3; i++)
            ScenePart.Make("Stripe", root.Transform, PrimitiveShape.Box, new Vector3(0f, 0.2f + 0.3f * i, 0f), new Vector3(width, 0.22f, 0.4f),
                i % 2 == 0 ? Color.Rgb(230, 60, 50) : Color.White);
        return root.Add(new Obstacles { amount = amount });
    }

    /// <summary>
    /// The panel's size in canvas units, 440 by 480; scaled by CanvasScale it covers the 2.2 by 2.4
    /// panel again.
    /// </summary>
    static Vector2 Size => new(Width / CanvasScale, Height / CanvasScale);

    static (SceneObject Root, MeshRenderer Panel) Frame(string name, Transform level, Vector3 at)
    {
        var root = new SceneObject(name, level);
        root.Transform.LocalPosition = at;
        // Centred at half height so that the box stands on the gate's origin, from 0 to 2.4.
        root.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, Height * 0.5f, 0f), Size = new Vector3(Width, Height, Depth) });
        foreach (float side in new[] { -1f, 1f })
            ScenePart.Make("Post", root.Transform, PrimitiveShape.Box, new Vector3(side * Width * 0.5f, Height * 0.5f, 0f), new Vector3(0.15f, Height, 0.15f), Post);
        var panel = new SceneObject("Panel", root.Transform);
        // The panel is set back and the canvas forward, toward the approaching runner. The panel's
        // front face lies at 0.025 and the canvas at -0.05, so the labels are not buried in the
        // panel.
        panel.Transform.LocalPosition = new Vector3(0f, Height * 0.5f, 0.05f);
        panel.Transform.LocalScale = new Vector3(Width, Height, 0.05f);
        return (root, panel.Add(new MeshRenderer { Shape = PrimitiveShape.Box }));
    }

    static Transform Canvas(Transform gate)
    {
        var canvas = new SceneObject("Canvas", gate);
        // The canvas centre is the panel's centre, so label positions count from there: y 150 is
        // 0.75 above it, or 1.95 above the gate's origin.
        canvas.Transform.LocalPosition = new Vector3(0f, Height * 0.5f, -0.05f);
        canvas.Transform.LocalScale = new Vector3(CanvasScale);
        canvas.Add(new RectTransform { SizeDelta = Size });
        canvas.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        return canvas.Transform;
    }

    static TextLabel Label(string name, Transform canvas, Vector2 position, float fontSize) =>
        Element(name, canvas, new Vector2(0.5f), position, new Vector2(Size.X, fontSize * 1.3f))
            .Add(new TextLabel { FontSize = fontSize, Color = Color.White });

    static SceneObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        // One value serves as anchor and pivot, so with 0.5 the position runs from the canvas
        // centre to the element's own centre, whatever its size.
        obj.Add(new RectTransform { Anchor = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>
    /// The position is local to the parent: a burst under the level needs the full track position,
    /// one under a gate only an offset. The whole count is released at time 0.
    /// </summary>
    static ParticleSystem Burst(string name, Transform parent, Vector3 at, Color color, int count)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.Add(new ParticleSystem
        {
            Duration = 1f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = new ParticleRange(0.5f, 0.9f),
            StartSpeed = new ParticleRange(2f, 5f),
            StartSize = new ParticleRange(0.1f, 0.22f),
            StartColor = color,
            GravityModifier = 0.8f,
            ConeAngle = 70f,
        });
    }
}
