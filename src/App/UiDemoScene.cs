/*
 * Builds a scene in code that shows the UI both standing in the world and laid over the screen.
 * Build sets up the camera, ground and crate, then WorldLabel makes a world-space canvas and Hud a
 * second canvas with the default render mode. Both place their parts through Element, which
 * returns the new object so that the caller can add an image, text or button to it. After the
 * build, changes come from Flipbook's repeating timer and the button's click listener.
 */
using Engine;

namespace Korvel.App;

/// <summary>
/// A look at the engine's UI on its own, chosen with --scene 91: a HUD label, bars and a pie filled in part, a
/// flipbook hand, a button, and a world-space label with a price bar standing over a crate.
/// </summary>
static class UiDemoScene
{
    public const int Index = 91;

    public static void Register(Runtime runtime) => runtime.RegisterScene(Index, Build);

    /// <summary>Steps an image through a sprite sheet.</summary>
    sealed class Flipbook : Component
    {
        public string Sheet = "";
        int frame;

        protected override void OnCreated()
        {
            // Sheet and the object's Image must both be in place by now, as they are read once
            // here; changing Sheet later has no effect.
            var sprites = Engine.Resources.LoadSprites(Engine.Resources.SpriteFolder + Sheet);
            // An empty sheet leaves the image as it is; without this the remainder below would
            // divide by zero.
            if (sprites.Count == 0) return;
            var image = GetComponent<Image>()!;
            // The count goes up after use, so the first step shows sprite 0. With 4 sprites the
            // order is 0, 1, 2, 3, 0, and a round takes 0.8 seconds.
            InvokeRepeating(() => image.Sprite = sprites[frame++ % sprites.Count], 0f, 0.2f);
        }
    }

    static void Build()
    {
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 4, -8);
        cam.Transform.LocalEulerAngles = new Vector3(18, 0, 0);
        cam.Add(new Camera { FieldOfView = 60, Background = new Color(0.55f, 0.75f, 0.9f) });

        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(12, 1, 30);
        ground.Add(new MeshRenderer { Shape = PrimitiveShape.Plane, Color = Color.Rgb(92, 170, 84) });
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(1.5f, 0.5f, 4);
        crate.Add(new MeshRenderer { Color = Color.Rgb(190, 130, 70) });

        // Same x and z as the crate, so the label stands straight above it; move the two together.
        WorldLabel(new Vector3(1.5f, 1.9f, 4));
        Hud();
    }

    /// <summary>
    /// The pivot equals the anchor, so the position is the gap between matching points of element
    /// and parent. At an edge with anchor 1 a negative offset leads inward, at anchor 0 a positive
    /// one: Money, at (1, 1) with x -40, ends 40 units short of its parent's edge.
    /// </summary>
    static SceneObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Add(new RectTransform { Anchor = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    static void WorldLabel(Vector3 at)
    {
        var root = new SceneObject("PriceCanvas");
        root.Transform.Position = at;
        // Lets the layout use pixel-like sizes: 400 by 200 units become 2 by 1 in the world.
        root.Transform.LocalScale = new Vector3(0.005f, 0.005f, 0.005f);
        root.Add(new RectTransform { SizeDelta = new Vector2(400, 200) });
        root.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        Element("Back", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200))
            .Add(new Image { Color = new Color(0, 0, 0, 0.55f) });
        Element("Price", root.Transform, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(380, 100))
            .Add(new TextLabel { Text = "$ 120", FontSize = 80 });
        Element("BarBack", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(360, 50))
            .Add(new Image { Color = Color.Rgb(60, 60, 60) });
        // Same place and size as BarBack, which shows through where this one is not filled: 0.7 of
        // 360 covers 252 units.
        Element("Bar", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(360, 50))
            .Add(new Image { Color = Color.Rgb(90, 220, 90), Fill = ImageFill.Horizontal, FillAmount = 0.7f });
    }

    static void Hud()
    {
        var hud = new SceneObject("HUD");
        hud.Add(new RectTransform());
        hud.Add(new Canvas());
        var t = hud.Transform;

        Element("Level", t, new Vector2(0, 1), new Vector2(40, -60), new Vector2(560, 110))
            .Add(new TextLabel { Text = "LEVEL 3", FontSize = 90, Color = Color.White, Alignment = TextAlignment.Left });

        var money = Element("Money", t, new Vector2(1, 1), new Vector2(-40, -60), new Vector2(300, 110));
        money.Add(new Image { Color = new Color(0, 0, 0, 0.4f) });
        // A child of the Money box, so it is centred on the box and moves with it.
        Element("Amount", money.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(280, 100))
            .Add(new TextLabel { Text = "1.5k", FontSize = 70, Color = Color.Yellow, Alignment = TextAlignment.Right });

        Element("PieBack", t, new Vector2(0, 0), new Vector2(60, 360), new Vector2(220, 220))
            .Add(new Image { Color = new Color(1, 1, 1, 0.3f) });
        // 0.65 of a full turn is 234 degrees; PieBack, in the same place, shows the rest.
        Element("Pie", t, new Vector2(0, 0), new Vector2(60, 360), new Vector2(220, 220))
            .Add(new Image { Color = Color.Rgb(255, 150, 40), Fill = ImageFill.Radial, FillAmount = 0.65f });

        var smiley = Element("GreySmiley", t, new Vector2(0, 0), new Vector2(300, 360), new Vector2(160, 160));
        // Takes the first sprite, so the sheet must hold at least one.
        smiley.Add(new Image { Sprite = Engine.Resources.LoadSprites(Engine.Resources.SpriteFolder + ProjectSprites.Smiley)[0] })
            .Material.GrayscaleAmount = 1f;

        // The Image goes on first because Flipbook looks for it; SceneObject leads back from the
        // component to the object that both belong on.
        Element("Hand", t, new Vector2(1, 0), new Vector2(-60, 360), new Vector2(220, 220))
            .Add(new Image()).SceneObject.Add(new Flipbook { Sheet = ProjectSprites.TutorialHand });

        var button = Element("Next", t, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(520, 160));
        button.Add(new Image { Color = Color.Rgb(40, 160, 250) });
        var click = button.Add(new Button());
        var label = Element("Label", button.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 140))
            .Add(new TextLabel { Text = "NEXT", FontSize = 80 });
        // Captured by the listener, so the count lives as long as the button's handler and starts
        // at 0 with each build; the first click shows 1.
        int clicks = 0;
        click.OnClick.AddListener(() => label.Text = $"NEXT ({++clicks})");
    }
}
