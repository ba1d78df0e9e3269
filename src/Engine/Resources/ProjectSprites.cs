/*
 * Paints two four-frame sprite sheets in code when they are asked for. Sheets pairs each name with
 * its maker; Resources registers the makers under its sprite folder and runs one on the first load
 * of its path. A maker creates a texture four frames wide, draws every frame at its own x offset,
 * and hands the texture to SpriteSheet, which cuts it into 128 by 128 sprites.
 */
namespace Engine;

/// <summary>The game's own sprite sheets, painted in code: a tapping hand for the tutorial and a smiling face.</summary>
public static class ProjectSprites
{
    public const string TutorialHand = "TutorialHand";
    public const string Smiley = "Smiley";
    const int Frame = 128;

    /// <summary>
    /// Holds method references, so nothing is painted during static initialization, when the
    /// colours declared below are still unset.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<SpriteSheet> Make)> Sheets =
        new (string, Func<SpriteSheet>)[] { (TutorialHand, MakeHand), (Smiley, MakeSmiley) };

    static readonly Color Skin = Color.Rgb(255, 214, 170);
    static readonly Color Outline = Color.Rgb(60, 40, 30);
    static readonly Color Ripple = Color.Rgb(255, 255, 255, 200);

    static SpriteSheet MakeHand()
    {
        var tex = new Texture(TutorialHand, Frame * 4, Frame);
        var paint = new PixelPainter(tex);
        // With the 12 taken off below, the y offsets are -12, -8, -4, -8, so the press peaks in
        // frame 2, the one with the ring.
        float[] press = { 0f, 4f, 8f, 4f };
        for (int f = 0; f < 4; f++)
        {
            var o = new Vector2(f * Frame, press[f] - 12f);
            if (f == 2) paint.Ring(o + new Vector2(52, 28), 12, 3, Ripple);
            // The fatter shape goes first, so the skin painted over it leaves a 4.5 pixel rim.
            HandShape(paint, o, 4.5f, Outline);
            HandShape(paint, o, 0f, Skin);
        }
        return new SpriteSheet(tex, Frame, Frame);
    }

    // A fist with the index finger up; grow > 0 paints the same shape fatter, for the outline.
    static void HandShape(PixelPainter paint, Vector2 o, float grow, Color c)
    {
        paint.Capsule(o + new Vector2(52, 30), o + new Vector2(52, 72), 11 + grow, c);
        paint.Capsule(o + new Vector2(60, 88), o + new Vector2(82, 88), 24 + grow, c);
        paint.Capsule(o + new Vector2(64, 110), o + new Vector2(82, 110), 14 + grow, c);
        paint.Capsule(o + new Vector2(34, 86), o + new Vector2(44, 98), 10 + grow, c);
    }

    static SpriteSheet MakeSmiley()
    {
        var tex = new Texture(Smiley, Frame * 4, Frame);
        var paint = new PixelPainter(tex);
        var yellow = Color.Rgb(255, 204, 51);
        var dark = Color.Rgb(90, 50, 20);
        for (int f = 0; f < 4; f++)
        {
            var c = new Vector2(f * Frame + 64, 64);
            paint.Dot(c, 58, dark);
            paint.Dot(c, 53, yellow);
            bool wink = f == 2;
            paint.Capsule(c + new Vector2(-20, -22), c + new Vector2(-20, -10), 6, dark);
            if (wink) paint.Capsule(c + new Vector2(14, -14), c + new Vector2(28, -14), 4, dark);
            else paint.Capsule(c + new Vector2(20, -22), c + new Vector2(20, -10), 6, dark);
            // The arc runs from grin to pi minus grin, so the smaller value in frames 1 and 3
            // gives the wider smile.
            float grin = f % 2 == 1 ? 0.35f : 0.55f;
            paint.Arc(c + new Vector2(0, 4), 30, grin, MathF.PI - grin, 7, dark);
        }
        return new SpriteSheet(tex, Frame, Frame);
    }
}
