/*
 * Assembles a purchasable spot from primitives, a particle burst and a small world-space canvas,
 * then hands the pieces to an Unlockable component, which is added last because it refers to them.
 * Build makes the common parts and calls buildItem to fill the hidden object. Plant, Sofa,
 * VendingMachine and WaterCooler each fit that parameter: they draw under the transform they are
 * given, with its origin at floor level. Element lays out the parts of the price canvas.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>
/// An unlockable spot: a pad to stand on, a world-space price canvas over it with the price and the paid share, the
/// confetti of the unlock and the object it unlocks, hidden until then.
/// </summary>
public static class UnlockableData
{
    static readonly Color Pad = Color.Rgb(236, 236, 240);
    static readonly Color Back = new(0f, 0f, 0f, 0.55f);
    static readonly Color BarBack = Color.Rgb(60, 60, 60);
    static readonly Color Bar = Color.Rgb(90, 220, 90);
    static readonly Color Confetti = Color.Rgb(255, 120, 200);
    /// <summary>
    /// In canvas units; at the canvas scale of 0.005 this is 2 by 1.1 world units, as wide as the
    /// pad.
    /// </summary>
    static readonly Vector2 CanvasSize = new(400f, 220f);

    /// <summary>
    /// An unlockable at <paramref name="at"/> for <paramref name="price"/>; <paramref name="buildItem"/> fills the
    /// unlocked object, whose origin stands on the pad.
    /// </summary>
    public static Unlockable Build(string identifier, Transform parent, Vector3 at, float price, Action<Transform> buildItem)
    {
        var spot = new SceneObject("Unlockable " + identifier, parent);
        spot.Transform.LocalPosition = at;
        spot.Transform.ChildCapacity = ItemRoom.Paid;
        // Spans 0 to 2 in height over the pad's whole 2 by 2 footprint, so a body standing on the
        // pad is inside it.
        var trigger = spot.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f, 2f, 2f) });
        ScenePart.Make("Pad", spot.Transform, PrimitiveShape.Box, new(0f, 0.085f, 0f), new(2f, 0.03f, 2f), Pad);

        var item = new SceneObject("Item", spot.Transform);
        // The item is filled while still shown and hidden afterwards as a whole: its parts are
        // children, so showing this one object brings them all back.
        buildItem(item.Transform);
        item.Hide();

        var confetti = new SceneObject("Confetti", spot.Transform);
        confetti.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // Turns the object's forward axis straight up, so the confetti is thrown upwards.
        confetti.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var burst = confetti.Add(new ParticleSystem
        {
            Duration = 1.5f,
            Bursts = [new ParticleBurst(0f, 40)],
            StartLifetime = new ParticleRange(0.8f, 1.4f),
            StartSpeed = new ParticleRange(3f, 6f),
            StartSize = new ParticleRange(0.1f, 0.2f),
            StartColor = Confetti,
            EndColor = Color.Rgb(255, 230, 80).WithAlpha(0f),
            GravityModifier = 0.8f,
            ConeAngle = 40f,
        });

        var canvas = new SceneObject("PriceCanvas", spot.Transform);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        canvas.Transform.LocalEulerAngles = new Vector3(40f, 0f, 0f);
        canvas.Transform.LocalScale = new Vector3(0.005f);
        canvas.Add(new RectTransform { SizeDelta = CanvasSize });
        canvas.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        // Canvas elements are made back to front, since later siblings draw over earlier ones: the
        // backing first, then the price and the bar's background, then the bar.
        Element("Back", canvas.Transform, new(0.5f), Vector2.Zero, CanvasSize).Add(new Image { Color = Back });
        var text = Element("Price", canvas.Transform, new(0.5f, 1f), new(0f, -20f), new(380f, 110f))
            .Add(new TextLabel { FontSize = 90, Color = Color.White });
        Element("BarBack", canvas.Transform, new(0.5f, 0f), new(0f, 25f), new(360f, 50f)).Add(new Image { Color = BarBack });
        // Same rectangle as BarBack, so the background shows wherever the bar is not filled. It
        // starts empty; a fill of 0.5 would cover 180 of the 360 units.
        var bar = Element("Bar", canvas.Transform, new(0.5f, 0f), new(0f, 25f), new(360f, 50f))
            .Add(new Image { Color = Bar, Fill = ImageFill.Horizontal, FillAmount = 0f });

        return spot.Add(new Unlockable
        {
            identifier = identifier,
            unlockableSaveData = new UnlockableSaveData { requiredMoney = price, maxMoney = price },
            bc = trigger,
            confetti = burst,
            unlockable = item.Transform,
            unlockableCanvas = canvas.Transform,
            requireSlider = bar,
            requiredMoneyText = text,
        });
    }

    static SceneObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name, parent);
        // Using the anchor as the pivot too makes the position an inset from that edge. The price,
        // 20 below the top and 110 high, ends 130 down; the bar, 25 above the bottom and 50 high,
        // starts 145 down, which leaves 15 between them.
        element.Add(new RectTransform { Anchor = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size });
        return element;
    }

    /// <summary>A potted plant.</summary>
    public static void Plant(Transform item)
    {
        ScenePart.Make("Pot", item, PrimitiveShape.Cylinder, new(0f, 0.3f, 0f), new(0.6f, 0.3f, 0.6f), Color.Rgb(190, 100, 60));
        // The sphere reaches down to 0.5 and the pot's rim is at 0.6, so the leaves sink into the
        // pot with no gap.
        ScenePart.Make("Leaves", item, PrimitiveShape.Sphere, new(0f, 1.05f, 0f), new(1.1f, 1.1f, 1.1f), Color.Rgb(70, 160, 70));
    }

    /// <summary>A two-seat sofa facing the middle of the office.</summary>
    public static void Sofa(Transform item)
    {
        var cloth = Color.Rgb(200, 90, 80);
        ScenePart.Make("Seat", item, PrimitiveShape.Box, new(0f, 0.3f, 0f), new(1.7f, 0.45f, 0.9f), cloth);
        ScenePart.Make("Back", item, PrimitiveShape.Box, new(0f, 0.8f, 0.4f), new(1.7f, 0.6f, 0.2f), cloth);
        // The arms are centred on the seat's side edges at 0.85, so each overlaps the seat by half
        // its width.
        foreach (float side in new[] { -1f, 1f })
            ScenePart.Make("Arm", item, PrimitiveShape.Box, new(side * 0.85f, 0.55f, 0f), new(0.2f, 0.5f, 0.9f), Color.Rgb(170, 70, 64));
    }

    /// <summary>A vending machine with a lit window.</summary>
    public static void VendingMachine(Transform item)
    {
        ScenePart.Make("Cabinet", item, PrimitiveShape.Box, new(0f, 1f, 0.2f), new(1.1f, 2f, 0.8f), Color.Rgb(60, 120, 200));
        // The cabinet's front face is at z = -0.2; the window and the slot, 0.02 deep and centred
        // at -0.21, lie just on it.
        ScenePart.Make("Window", item, PrimitiveShape.Box, new(-0.15f, 1.2f, -0.21f), new(0.6f, 1.1f, 0.02f), Color.Rgb(220, 240, 255));
        ScenePart.Make("Slot", item, PrimitiveShape.Box, new(0f, 0.35f, -0.21f), new(0.7f, 0.2f, 0.02f), Color.Rgb(30, 30, 40));
    }

    /// <summary>A water cooler with its bottle.</summary>
    public static void WaterCooler(Transform item)
    {
        ScenePart.Make("Stand", item, PrimitiveShape.Box, new(0f, 0.55f, 0f), new(0.6f, 1.1f, 0.6f), Color.Rgb(235, 235, 240));
        // The bottle's half height of 0.35 puts its base at 1.1, exactly the top of the stand.
        ScenePart.Make("Bottle", item, PrimitiveShape.Cylinder, new(0f, 1.45f, 0f), new(0.45f, 0.35f, 0.45f), Color.Rgb(120, 180, 240).WithAlpha(0.8f));
    }
}
