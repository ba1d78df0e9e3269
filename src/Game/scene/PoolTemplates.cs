/*
 * Builds the template objects the pool manager is created with, grouped by category name. Table
 * makes them through three helpers: Piece for solid items, PopUp for the HUD amount, and Effect,
 * with Emoji as a preset of it, for particle bursts. The axe comes from AxeTemplate, which is
 * handed the Axe drawing method, and ProductionTemplates supplies the log's and tissue's
 * components and trigger boxes. Templates are named by PoolType constants, and takers ask
 * GetFromPool for the same constants, so the two must agree.
 */
using Engine;
using SerializationTypes;
using Category = SerializationTypes.KeyValuePair<string, Korvel.PooledObject[]>;

namespace Korvel.Scenes;

/// <summary>
/// The templates of every pool, grouped as the pool manager's table lists them. Each is a root whose first child
/// is its visual, the part the shared motions move.
/// </summary>
public static class PoolTemplates
{
    static readonly Color Steel = Color.Rgb(190, 196, 204);
    static readonly Color Handle = Color.Rgb(120, 78, 44);
    static readonly Color Bark = Color.Rgb(132, 86, 50);
    static readonly Color Cut = Color.Rgb(226, 190, 140);
    /// <summary>
    /// Shared by the paper sheet, the tissue piece and the Paper_VFX burst, so changing it
    /// recolours all three.
    /// </summary>
    static readonly Color Sheet = Color.Rgb(250, 250, 246);
    static readonly Color Note = Color.Rgb(96, 178, 92);
    static readonly Color Happy = Color.Rgb(255, 210, 60);
    static readonly Color Angry = Color.Rgb(230, 70, 50);

    /// <summary>Puts the pool manager, with every template, on the scene's manager object.</summary>
    public static PoolManager AddPoolManager(SceneObject manager) =>
        manager.Add(new PoolManager { PoolObjects = Table() });

    /// <summary>
    /// Runs inside the PoolManager's initializer, so the templates exist before the manager is
    /// added to its object. Log and TissuePiece each name two methods here: the unqualified ones
    /// draw the visual, while those of ProductionTemplates put a trigger box on the finished root.
    /// </summary>
    static SerializableDictionary<string, PooledObject[]> Table() => new(
        new Category("Projectile", [AxeTemplate.Build(PoolType.PT_Projectile.AxeProjector, Axe)]),
        new Category("Wood", [ProductionTemplates.Log(Piece(PoolType.PT_Wood.Wood, Log, ProductionTemplates.Wood()))]),
        new Category("Paper", [Piece(PoolType.PT_Paper.Paper, PaperSheet, new Paper()),
            ProductionTemplates.TissuePiece(Piece(PoolType.PT_Paper.Tissue, TissuePiece, ProductionTemplates.Tissue()))]),
        new Category("Money", [Piece(PoolType.PT_Money.Money, Bill, new Money { money = 1f }), PopUp(PoolType.PT_Money.CollectCollectibleUI)]),
        new Category("ParticleEffects", [
            Effect(PoolType.PT_ParticleEffects.Paper_VFX, Sheet, count: 14, speed: 3f, gravity: 0.6f),
            Effect(PoolType.PT_ParticleEffects.SmokeWhiteTrail, Color.White.WithAlpha(0.7f), count: 10, speed: 1f, gravity: -0.1f)]),
        new Category("Positive", [
            Emoji(PoolType.PT_Positive.EmojiCool, Happy), Emoji(PoolType.PT_Positive.EmojiHappy, Happy),
            Emoji(PoolType.PT_Positive.EmojiSmile, Happy), Emoji(PoolType.PT_Positive.EmojiStarstruck, Happy)]),
        new Category("Negative", [
            Emoji(PoolType.PT_Negative.EmojiAngry, Angry), Emoji(PoolType.PT_Negative.EmojiAngry2, Angry),
            Emoji(PoolType.PT_Negative.EmojiMad, Angry), Emoji(PoolType.PT_Negative.EmojiSinister, Angry)]));

    static PooledObject Piece(string name, Action<Transform> buildVisual, PooledObject? item = null)
    {
        // The visual is drawn first and the item component added last, so child 0 is in place by
        // then. PoolingDemoScene hides an item's visual through GetChild(0), so Visual must stay
        // the first child.
        var root = SceneObject.Template(name);
        buildVisual(new SceneObject("Visual", root.Transform).Transform);
        return root.Add(item ?? new PlaceholderPiece());
    }

    static void Axe(Transform visual)
    {
        ScenePart.Make(visual, PrimitiveShape.Cylinder, new Vector3(0, 0, 0), new Vector3(0.08f, 0.35f, 0.08f), Handle);
        ScenePart.Make(visual, PrimitiveShape.Box, new Vector3(0.12f, 0.28f, 0), new Vector3(0.26f, 0.18f, 0.05f), Steel);
    }

    static void Log(Transform visual)
    {
        var bark = ScenePart.Make(visual, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.35f, 0.4f, 0.35f), Bark);
        bark.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // A cylinder's Y scale is half its length, so the bark, laid on its side, ends at 0.4
        // along X; the pale disc centred at 0.41 sits right on that end.
        var end = ScenePart.Make(visual, PrimitiveShape.Cylinder, new Vector3(0.41f, 0, 0), new Vector3(0.3f, 0.01f, 0.3f), Cut);
        end.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
    }

    /// <summary>
    /// At 0.03 thick, a sheet is thinner than the 0.035 spacing of the runner's stack.
    /// </summary>
    static void PaperSheet(Transform visual) =>
        ScenePart.Make(visual, PrimitiveShape.Box, Vector3.Zero, new Vector3(0.6f, 0.03f, 0.8f), Sheet);

    static void TissuePiece(Transform visual) =>
        ScenePart.Make(visual, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.15f, 0.5f), Sheet);

    static void Bill(Transform visual) =>
        ScenePart.Make(visual, PrimitiveShape.Box, Vector3.Zero, new Vector3(0.7f, 0.05f, 0.35f), Note);

    /// <summary>The amount pop-up: a HUD element whose visual is its label.</summary>
    static PooledObject PopUp(string name)
    {
        var root = SceneObject.Template(name);
        root.Add(new RectTransform { SizeDelta = new Vector2(320, 110) });
        // The label is the first child here, taking the place Visual has in the other templates.
        var label = new SceneObject("Label", root.Transform);
        label.Add(new RectTransform { SizeDelta = new Vector2(320, 110) });
        var text = label.Add(new TextLabel { Text = "+0", FontSize = 90, Color = Color.Rgb(255, 236, 120) });
        return root.Add(new CollectibleUI { qtyText = text });
    }

    /// <summary>
    /// Fires a single burst at time 0, each particle starting between half and full speed: a speed
    /// of 3 gives 1.5 to 3. The end colour is the start colour at zero alpha, so particles fade
    /// without changing hue.
    /// </summary>
    static PooledObject Effect(string name, Color color, int count, float speed, float gravity)
    {
        var root = SceneObject.Template(name);
        var system = new SceneObject("Visual", root.Transform).Add(new ParticleSystem
        {
            Duration = 1f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = new ParticleRange(0.5f, 0.9f),
            StartSpeed = new ParticleRange(speed * 0.5f, speed),
            StartSize = new ParticleRange(0.1f, 0.25f),
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            GravityModifier = gravity,
            ConeAngle = 60f,
        });
        return root.Add(new ParticleEffect { effect = system });
    }

    static PooledObject Emoji(string name, Color color) =>
        Effect(name, color, count: 8, speed: 1.5f, gravity: 0f);
}
