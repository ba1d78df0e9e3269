using Engine;

namespace Korvel.Scenes;

/// <summary>
/// A worker desk with its figure, its desk stack and sleep effect, its tutorial arrow, and its money pile beside it.
/// The office character stands in front of the desk to hand over sheets and on the pile's mat to collect.
/// </summary>
public static class DeskData
{
    static readonly Color Wood = Color.Rgb(176, 120, 72);
    static readonly Color Monitor = Color.Rgb(40, 44, 56);
    static readonly Color Chair = Color.Rgb(70, 70, 86);
    static readonly Color Shirt = Color.Rgb(110, 170, 220);
    static readonly Color Skin = Color.Rgb(236, 196, 156);
    static readonly Color Mat = Color.Rgb(120, 190, 120);
    static readonly Color Sleep = Color.Rgb(200, 220, 255);

    const float TypeTime = 0.3f;
    // A bill every thirtieth of a second: a whole number of frames at 30, 60 and 120 frames a second, so a desk
    // works as fast at each.
    const float WorkingDelay = 1f / 30f;

    static readonly AnimatorController Controller = new()
    {
        Name = "Worker",
        Parameters = [AnimatorParameter.Bool("Type")],
        Layers =
        [
            new AnimatorLayer
            {
                Name = "Base Layer",
                States =
                [
                    new AnimatorState { Name = "Idle", Clip = Doze(), Transitions = [new() { To = "Typing", Conditions = [AnimatorCondition.If("Type")] }] },
                    new AnimatorState { Name = "Typing", Clip = Typing(), Transitions = [new() { To = "Idle", Conditions = [AnimatorCondition.IfNot("Type")] }] },
                ],
            },
        ],
    };

    /// <summary>
    /// A desk at <paramref name="at"/> in the office, facing the office's entrance, with its pile beside the spot in
    /// front of it, on the side <paramref name="pileSide"/> (-1 left, 1 right).
    /// </summary>
    public static Worker Build(string identifier, Transform parent, Vector3 at, float pileSide)
    {
        var desk = new SceneObject("Desk " + identifier, parent);
        desk.Transform.LocalPosition = at;
        desk.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, -1.9f), Size = new Vector3(2.4f, 2f, 1.4f) });

        ScenePart.Make("Table", desk.Transform, PrimitiveShape.Box, new(0f, 0.4f, 0f), new(2.2f, 0.8f, 1.1f), Wood);
        ScenePart.Make("Screen", desk.Transform, PrimitiveShape.Box, new(0.55f, 1.1f, 0.3f), new(0.7f, 0.5f, 0.06f), Monitor);
        ScenePart.Make("Chair", desk.Transform, PrimitiveShape.Box, new(0f, 0.8f, 1.45f), new(0.8f, 1.6f, 0.15f), Chair);

        var stack = new SceneObject("PaperStack", desk.Transform);
        stack.Transform.LocalPosition = new Vector3(-0.5f, 0.82f, -0.1f);
        stack.Transform.ChildCapacity = ItemRoom.Sheets;
        stack.Add(new ItemLayout { Spacing = new Vector3(0f, 0.035f, 0f) });

        var sleep = new SceneObject("SleepEffect", desk.Transform);
        sleep.Transform.LocalPosition = new Vector3(0f, 2.5f, 0.9f);
        sleep.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var sleepEffect = sleep.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnActivate = true,
            RateOverTime = 1.5f,
            StartLifetime = new ParticleRange(1.2f, 1.6f),
            StartSpeed = new ParticleRange(0.4f, 0.6f),
            StartSize = new ParticleRange(0.15f, 0.25f),
            StartColor = Sleep,
            EndColor = Sleep.WithAlpha(0f),
            ConeAngle = 20f,
        });

        var arrow = ArrowData.Build(desk.Transform, new Vector3(0f, 2.2f, -1.9f));
        var pile = Pile(desk.Transform, new Vector3(pileSide * 2.1f, 0f, -1.9f));

        return desk.Add(new Worker
        {
            identifier = identifier,
            animators = [Figure(desk.Transform)],
            paperStack = stack.Add(new PaperStack { Papers = new(ItemRoom.Sheets) }),
            sleepEffect = sleepEffect,
            workingDelay = WorkingDelay,
            moneyStack = pile,
            paperToMoneyQty = 3,
            arrow = arrow,
        });
    }

    // Its first child is the layout that receives the bills.
    static MoneyStack Pile(Transform desk, Vector3 at)
    {
        var pile = new SceneObject("MoneyPile", desk);
        pile.Transform.LocalPosition = at;
        pile.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1.6f, 2f, 1.8f) });
        var layout = new SceneObject("Layout", pile.Transform);
        layout.Transform.LocalPosition = new Vector3(0f, 0.13f, 0f);
        layout.Transform.ChildCapacity = ItemRoom.Bills;
        layout.Add(new ItemLayout { Columns = 2, Rows = 3, Spacing = new Vector3(0.75f, 0.06f, 0.4f) });
        ScenePart.Make("Mat", pile.Transform, PrimitiveShape.Box, new(0f, 0.085f, 0f), new(1.6f, 0.03f, 1.8f), Mat);
        var arrow = ArrowData.Build(pile.Transform, new Vector3(0f, 2.4f, 0f));
        return pile.Add(new MoneyStack { arrow = arrow, moneyList = new(ItemRoom.Bills) });
    }

    // Seated behind the desk, facing the entrance; the arms pivot at the shoulders.
    static Animator Figure(Transform desk)
    {
        var figure = new SceneObject("Worker", desk);
        figure.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        figure.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        ScenePart.Make("Body", figure.Transform, PrimitiveShape.Capsule, new(0f, 1.1f, 0f), new(0.65f, 0.6f, 0.55f), Shirt);
        ScenePart.Make("Head", figure.Transform, PrimitiveShape.Sphere, new(0f, 1.95f, 0f), new(0.5f, 0.5f, 0.5f), Skin);
        foreach (var (name, side) in new[] { ("ArmL", -0.42f), ("ArmR", 0.42f) })
        {
            var arm = new SceneObject(name, figure.Transform);
            arm.Transform.LocalPosition = new Vector3(side, 1.5f, 0f);
            ScenePart.Make("Sleeve", arm.Transform, PrimitiveShape.Box, new(0f, -0.3f, 0f), new(0.16f, 0.6f, 0.16f), Shirt);
        }
        return figure.Add(new Animator { Controller = Controller });
    }

    // Head dropped forward, arms hanging.
    static AnimationClip Doze() => new()
    {
        Name = "Doze",
        Length = 0.1f,
        Curves =
        [
            Hold("Head", TransformProperty.LocalPosition, new(0f, 1.8f, 0.2f)),
            Hold("ArmL", TransformProperty.LocalRotation, Vector3.Zero),
            Hold("ArmR", TransformProperty.LocalRotation, Vector3.Zero),
        ],
    };

    // Head up, forearms out over the keyboard, hands tapping in turn.
    static AnimationClip Typing() => new()
    {
        Name = "Typing",
        Length = TypeTime,
        Loop = true,
        Curves =
        [
            Hold("Head", TransformProperty.LocalPosition, new(0f, 1.95f, 0f)),
            Swing("ArmL", -70f, -82f),
            Swing("ArmR", -82f, -70f),
        ],
    };

    static TransformCurve Hold(string path, TransformProperty property, Vector3 value) =>
        new() { Path = path, Property = property, Keys = [new(0f, value)] };

    static TransformCurve Swing(string path, float from, float to) => new()
    {
        Path = path,
        Property = TransformProperty.LocalRotation,
        Keys = [new(0f, new Vector3(from, 0f, 0f)), new(TypeTime / 2, new Vector3(to, 0f, 0f)), new(TypeTime, new Vector3(from, 0f, 0f))],
    };
}
