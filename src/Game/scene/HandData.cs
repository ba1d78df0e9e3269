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
    const float Range = 24f;
    const float Damage = 1f;
    const float ThrowLength = 0.7f;
    const float ReleaseAt = 0.38f;
    const float SpawnAt = 0.52f;
    const float SmashLength = 0.45f;
    static readonly Vector3 Shoulder = new(0f, -0.35f, -0.3f);
    static readonly Vector3 MeleeRotation = new(70f, 0f, 0f);

    static readonly AnimationClip ThrowClip = new()
    {
        Name = "Throw",
        Length = ThrowLength,
        Loop = true,
        Curves = [Swing((0f, 0f), (0.26f, -75f), (0.4f, 45f), (0.55f, 20f), (ThrowLength, 0f))],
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
        while (hand.ChildCount > 1) hand.GetChild(0).SetParent(arm, keepWorldPose: true);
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

    /// <summary>
    /// Each hand goes into melee mode with the runner at the start of the tissue stretch and out of it at its end:
    /// the stretch's trigger zones under the office call the hands after the runner.
    /// </summary>
    public static void JoinTissueStretch(List<Thrower> hands, Transform office)
    {
        var start = Zone(office, "CuttingStart");
        var end = Zone(office, "CuttingEnd");
        foreach (var hand in hands)
        {
            start.AddListener(hand.ChangeHand);
            end.AddListener(hand.StopCuttingTissue);
        }
    }

    static WiredEvent Zone(Transform office, string name) =>
        Child(office, name)!.SceneObject.GetComponent<TriggerEvents>()!.WiredEvents[0]!;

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
