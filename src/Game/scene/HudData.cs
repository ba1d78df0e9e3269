/*
 * Builds the HUD as a tree of objects under one canvas and hands back the parts that other code
 * drives. Build creates the canvas root first, since both helpers need a parent: Element places a
 * fixed-size box at one anchor point, Stretched fills its parent. Nothing is kept between calls,
 * so each call makes a new canvas.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>The HUD canvas: level label, money total, next-level button, tutorial hand, pop-up parent and the fade on top.</summary>
public static class HudData
{
    static readonly Color Ink = Color.Rgb(40, 40, 48);
    static readonly Color Bill = Color.Rgb(96, 178, 92);
    static readonly Color ButtonGreen = Color.Rgb(70, 190, 90);

    public static HudParts Build()
    {
        var canvas = new SceneObject("HUD");
        canvas.Add(new RectTransform());
        // Above the joystick canvas, whose order is 5 and whose touch area covers the whole
        // screen.
        canvas.Add(new Canvas { SortingOrder = 10 });
        var root = canvas.Transform;

        var levelText = Element("LevelText", root, new(0.5f, 1f), new(0f, -70f), new(700f, 110f))
            .Add(new TextLabel { FontSize = 80, Color = Ink });

        var money = Element("Money", root, new(1f, 1f), new(-190f, -190f), new(320f, 100f));
        Element("MoneyIcon", money.Transform, new(0f, 0.5f), new(50f, 0f), new(76f, 52f))
            .Add(new Image { Color = Bill, RaycastTarget = false });
        var moneyText = Element("MoneyText", money.Transform, new(0f, 0.5f), new(210f, 0f), new(200f, 100f))
            .Add(new TextLabel { FontSize = 72, Color = Ink, Alignment = TextAlignment.Left });

        var popUps = Stretched("CollectibleUIParent", root);
        // Reserves room for the pop-ups up front, so the child list need not grow during play.
        popUps.Transform.ChildCapacity = ItemRoom.PopUps;

        var button = Element("NextLevelButton", root, new(0.5f, 0f), new(0f, 300f), new(600f, 170f));
        button.Add(new Image { Color = ButtonGreen });
        button.Add(new Button());
        Element("Label", button.Transform, new(0.5f, 0.5f), Vector2.Zero, new(600f, 170f))
            .Add(new TextLabel { Text = "NEXT LEVEL", FontSize = 70, Color = Color.White });
        button.Hide();

        var hand = Element("TutorialHand", root, new(0.5f, 0f), new(200f, 190f), new(240f, 240f));
        hand.Add(new Image { RaycastTarget = false });
        // A missing sheet throws here, while the scene is being built.
        hand.Add(new ImageAnimator { fps = 0.15f, mainTex = [Resources.LoadSheet(Resources.SpriteFolder + ProjectSprites.TutorialHand)!.Texture] });
        hand.Hide();

        // The fade only darkens; presses go through it to the button below.
        var fade = Stretched("Fade", root).SceneObject.Add(new Image { Color = Color.Black, RaycastTarget = false });

        // Arguments go by position: the two labels share a type, as do button and hand, so
        // swapping either pair still compiles.
        return new HudParts(root, levelText, moneyText, fade, popUps, button, hand);
    }

    /// <summary>
    /// Anchors on opposite corners with zero extra size make the rectangle match its parent at any
    /// screen size.
    /// </summary>
    static RectTransform Stretched(string name, Transform parent) =>
        new SceneObject(name, parent).Add(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });

    static SceneObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Add(new RectTransform { Anchor = anchor, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }
}
