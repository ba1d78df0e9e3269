/*
 * Assembles the character from primitive parts and gives it an animator with two layers. The base
 * layer switches between Idle and Walk on the "Moving" parameter, while the Carry layer poses the
 * same arms and starts at weight 0, so it has no effect until that weight is raised. The clips
 * find their targets by child name, so "Body", "ArmL" and "ArmR" must be spelled alike in the
 * curves and in Build. Build ends by adding the BossController, which receives the stack spot and
 * the emoji bursts made before it.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The office character, standing in the office: tagged "Player" on a kinematic body, with a walk blend, a carry
/// layer that holds its arms out for the stack, the spot in its arms where the stack lands, and happy emoji bursts.
/// </summary>
public static class BossData
{
    static readonly Color Suit = Color.Rgb(60, 90, 160);
    static readonly Color Skin = Color.Rgb(240, 200, 160);
    static readonly Color Joy = Color.Rgb(255, 214, 60);
    const float WalkTime = 0.5f;

    /// <summary>
    /// The body rises and sinks once per loop while the arms swing against each other. First and
    /// last values are equal so that the loop has no jump, and the body's low point, 0.9, is the
    /// height at which Build places it.
    /// </summary>
    static readonly AnimationClip Walk = new()
    {
        Name = "Walk",
        Length = WalkTime,
        Loop = true,
        Curves =
        [
            Curve("Body", TransformProperty.LocalPosition, WalkTime, new(0f, 0.9f, 0f), new(0f, 1f, 0f), new(0f, 0.9f, 0f)),
            Curve("ArmL", TransformProperty.LocalRotation, WalkTime, new(30f, 0f, 0f), new(-30f, 0f, 0f), new(30f, 0f, 0f)),
            Curve("ArmR", TransformProperty.LocalRotation, WalkTime, new(-30f, 0f, 0f), new(30f, 0f, 0f), new(-30f, 0f, 0f)),
        ],
    };

    /// <summary>
    /// Single keys hold a fixed pose. Turning the arms by -80 degrees brings their lower ends from
    /// 0.7 below the shoulder to about 0.69 in front of it at height 1.38, close to the stack spot
    /// at (0, 1.3, 0.7). Move that spot and this angle together.
    /// </summary>
    static readonly AnimationClip Carry = new()
    {
        Name = "Carry",
        Length = 0.1f,
        Curves =
        [
            Curve("ArmL", TransformProperty.LocalRotation, 0f, new Vector3(-80f, 0f, 0f)),
            Curve("ArmR", TransformProperty.LocalRotation, 0f, new Vector3(-80f, 0f, 0f)),
        ],
    };

    /// <summary>
    /// Must stay below Walk and Carry: static fields are initialised in the order they are written,
    /// so placed above them it would take null clips.
    /// </summary>
    static readonly AnimatorController Controller = new()
    {
        Name = "OfficeCharacter",
        Parameters = [AnimatorParameter.Float("Moving")],
        Layers =
        [
            new AnimatorLayer
            {
                Name = "Base Layer",
                States =
                [
                    new AnimatorState { Name = "Idle", Transitions = [To("Walk", AnimatorCondition.Greater("Moving", 0.5f))] },
                    new AnimatorState { Name = "Walk", Clip = Walk, Transitions = [To("Idle", AnimatorCondition.Less("Moving", 0.5f))] },
                ],
            },
            new AnimatorLayer { Name = "Carry", DefaultWeight = 0f, States = [new AnimatorState { Name = "Carry", Clip = Carry }] },
        ],
    };

    public static BossController Build(Transform office)
    {
        var boss = new SceneObject("Boss", office) { Tag = Tags.Player };
        boss.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        boss.Transform.ChildCapacity = ItemRoom.Collected;
        boss.Add(new Rigidbody());
        boss.Add(new CapsuleCollider { Center = new Vector3(0f, 1f, 0f), Radius = 0.45f, Height = 2f });
        boss.Add(new Animator { Controller = Controller });

        ScenePart.Make("Body", boss.Transform, PrimitiveShape.Capsule, new(0f, 0.9f, 0f), new(0.75f, 0.9f, 0.75f), Suit);
        ScenePart.Make("Head", boss.Transform, PrimitiveShape.Sphere, new(0f, 2.1f, 0f), new(0.6f, 0.6f, 0.6f), Skin);
        Arm("ArmL", boss.Transform, -0.5f);
        Arm("ArmR", boss.Transform, 0.5f);

        var stackPosition = new SceneObject("PaperStackPosition", boss.Transform);
        stackPosition.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.7f);
        stackPosition.Transform.ChildCapacity = 1;  // the carried stack, at the hand-over

        var emoji = new List<ParticleEffect>();
        // The bursts grow with the index: 6, 8 and 10 particles. The controller receives them in
        // that order.
        for (int i = 0; i < 3; i++) emoji.Add(Emoji(boss.Transform, i));

        return boss.Add(new BossController { moveSpeed = 6f, paperStackPosition = stackPosition.Transform, positiveEmoji = emoji });
    }

    // The arm pivots at the shoulder; its visual hangs below.
    static void Arm(string name, Transform boss, float side)
    {
        var arm = new SceneObject(name, boss);
        arm.Transform.LocalPosition = new Vector3(side, 1.5f, 0f);
        // The sleeve is 0.7 long and centred 0.35 below the arm's origin, so its top end sits on
        // the pivot and the clips' rotations swing it from there.
        ScenePart.Make("Sleeve", arm.Transform, PrimitiveShape.Box, new(0f, -0.35f, 0f), new(0.2f, 0.7f, 0.2f), Suit);
    }

    static ParticleEffect Emoji(Transform boss, int index)
    {
        var burst = new SceneObject("PositiveEmoji " + index, boss);
        burst.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        // Turns the burst's forward axis straight up, so a cone along that axis opens above the
        // head, whose top is at 2.4.
        burst.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = burst.Add(new ParticleSystem
        {
            Duration = 1f,
            Bursts = [new ParticleBurst(0f, 6 + 2 * index)],
            StartLifetime = new ParticleRange(0.6f, 1f),
            StartSpeed = new ParticleRange(1f, 2f),
            StartSize = new ParticleRange(0.2f, 0.35f),
            StartColor = Joy,
            EndColor = Joy.WithAlpha(0f),
            ConeAngle = 35f,
        });
        return burst.Add(new ParticleEffect { effect = system });
    }

    static AnimatorTransition To(string state, AnimatorCondition condition) => new() { To = state, Conditions = [condition] };

    /// <summary>Keys spread evenly over <paramref name="length"/> seconds.</summary>
    static TransformCurve Curve(string path, TransformProperty property, float length, params Vector3[] values)
    {
        var keys = new Keyframe[values.Length];
        // The keys include both ends, so three values over 0.5 s fall at 0, 0.25 and 0.5. A single
        // value gets step 0 and one key at time 0; dividing by zero here would make that key's
        // time NaN.
        float step = values.Length > 1 ? length / (values.Length - 1) : 0f;
        for (int i = 0; i < values.Length; i++) keys[i] = new Keyframe(i * step, values[i]);
        return new TransformCurve { Path = path, Property = property, Keys = keys };
    }
}
