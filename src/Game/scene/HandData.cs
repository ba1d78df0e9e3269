using Engine;

namespace Korvel.Scenes;

/// <summary>
/// The throwing hands' animator: an idle state, a looping throw whose speed follows "FireRate" and whose events
/// release the held axe and take the next, and a looping smash for the tissue stretch. The clips swing an arm pivot
/// that each hand gets below its own object.
/// </summary>
public static class HandData
{
    const string Arm = "Arm";
    const string Socket = "AxeSocket";
    const float DefaultRate = 1f;
    const float Range = 28f;
    const float Damage = 1f;
    const float ThrowLength = 0.5f;
    const float ReleaseAt = 0.27f;
    const float SpawnAt = 0.37f;
    const float SmashLength = 0.45f;
    static readonly Vector3 Shoulder = new(0f, -0.35f, -0.3f);
    static readonly Vector3 MeleeRotation = new(70f, 0f, 0f);

    static readonly AnimationClip ThrowClip = new()
    {
        Name = "Throw",
        Length = ThrowLength,
        Loop = true,
        Curves = [Swing((0f, 0f), (0.18f, -75f), (0.28f, 45f), (0.39f, 20f), (ThrowLength, 0f))],
        Events =
        [
            new AnimationEvent<Thrower>(ReleaseAt, static hand => hand.ThrowAxe()),
            new AnimationEvent<Thrower>(SpawnAt, static hand => hand.SpawnAxe()),
        ],
    };

    static readonly AnimationClip SmashClip = new()
    {
        Name = "Smash",
        Length = SmashLength,
        Loop = true,
        Curves = [Swing((0f, -30f), (0.2f, -70f), (0.3f, 40f), (SmashLength, -30f))],
    };

    public static readonly AnimatorController Controller = new()
    {
        Name = "Hand",
        Parameters =
        [
            AnimatorParameter.Bool("Throw"),
            AnimatorParameter.Float("FireRate", DefaultRate),
            AnimatorParameter.Bool("Smash"),
        ],
        Layers =
        [
            new AnimatorLayer
            {
                Name = "Base",
                States =
                [
                    new AnimatorState
                    {
                        Name = "Idle",
                        Transitions = [To("Smash", AnimatorCondition.If("Smash")), To("Throw", AnimatorCondition.If("Throw"))],
                    },
                    new AnimatorState
                    {
                        Name = "Throw",
                        Clip = ThrowClip,
                        SpeedParameter = "FireRate",
                        Transitions =
                        [
                            To("Smash", AnimatorCondition.If("Smash")),
                            // A throw under way ends its cycle, so the socket is filled again before the hand rests.
                            new AnimatorTransition { To = "Idle", Conditions = [AnimatorCondition.IfNot("Throw")], HasExitTime = true },
                        ],
                    },
                    new AnimatorState
                    {
                        Name = "Smash",
                        Clip = SmashClip,
                        Transitions =
                        [
                            To("Throw", AnimatorCondition.IfNot("Smash"), AnimatorCondition.If("Throw")),
                            To("Idle", AnimatorCondition.IfNot("Smash")),
                        ],
                    },
                ],
            },
        ],
    };

    /// <summary>
    /// Makes a thrower of every child of the runner that holds an axe socket, in child order: the first is the hand
    /// out from the start, the second the hidden one the add-hand gate brings.
    /// </summary>
    public static List<Thrower> EquipAll(Transform runner)
    {
        var hands = new List<Thrower>();
        for (int i = 0; i < runner.ChildCount; i++)
        {
            var hand = runner.GetChild(i);
            if (Child(hand, Socket) != null) hands.Add(Equip(hand));
        }
        return hands;
    }

    /// <summary>Puts the animator and the thrower on a hand whose socket is its child named "AxeSocket".</summary>
    public static Thrower Equip(Transform hand)
    {
        var socket = Child(hand, Socket)!;
        // The arm swings about a shoulder below and behind the fist; the hand's own turn stays free for melee mode.
        var arm = new SceneObject(Arm, hand).Transform;
        arm.LocalPosition = Shoulder;
        // Moved by their local pose: the hidden second hand stands at scale zero, where a world pose says nothing.
        while (hand.ChildCount > 1)
        {
            var part = hand.GetChild(0);
            var at = part.LocalPosition;
            part.SetParent(arm, keepWorldPose: false);
            part.LocalPosition = at - Shoulder;
        }
        hand.SceneObject.Add(new Animator { Controller = Controller });
        var thrower = hand.SceneObject.Add(new Thrower
        {
            axeSpawnPosition = socket,
            fireRate = DefaultRate,
            range = Range,
            damage = Damage,
            changeRotation = MeleeRotation,
            stopCuttingTissue = Vector3.Zero,
        });
        // Only a hand out at the first tap hears it; the second hand is set throwing when it is added.
        hand.SceneObject.Add(new EventChannelListener { Channel = ServicesData.LevelStartEvent }).Response.AddListener(thrower.OnTapToPlay);
        return thrower;
    }

    static Transform? Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).SceneObject.Name == name) return parent.GetChild(i);
        return null;
    }

    static AnimatorTransition To(string state, params AnimatorCondition[] conditions) =>
        new() { To = state, Conditions = conditions };

    static TransformCurve Swing(params (float Time, float Pitch)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Time, new Vector3(keys[i].Pitch, 0f, 0f));
        return new TransformCurve { Path = Arm, Property = TransformProperty.LocalRotation, Keys = frames };
    }
}
