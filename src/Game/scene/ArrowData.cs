/*
 * Builds the arrow in two levels: a root placed at the given local position, which carries the
 * Animator, and a "Visual" child that holds the boxes and is what the looping clip moves. The bob
 * is therefore relative to the root and leaves its placement alone. Build hides the finished root
 * and returns it, so the caller keeps the reference needed to show it later.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>A tutorial arrow: a bobbing marker pointing down at what to walk to; hidden until the tutorial shows it.</summary>
public static class ArrowData
{
    static readonly Color Tint = Color.Rgb(255, 170, 30);
    const float BobTime = 0.8f;

    static readonly AnimatorController Controller = new()
    {
        Name = "Arrow",
        Layers =
        [
            new AnimatorLayer
            {
                Name = "Base Layer",
                States =
                [
                    new AnimatorState
                    {
                        Name = "Bob",
                        Clip = new AnimationClip
                        {
                            Name = "Bob",
                            Length = BobTime,
                            Loop = true,
                            Curves =
                            [
                                new TransformCurve
                                {
                                    // Must match the child's name in Build. The curve rises to
                                    // 0.45 at 0.4 s and is back at zero at 0.8 s, so the loop
                                    // closes without a jump.
                                    Path = "Visual",
                                    Property = TransformProperty.LocalPosition,
                                    Keys = [new(0f, Vector3.Zero), new(BobTime / 2, new Vector3(0f, 0.45f, 0f)), new(BobTime, Vector3.Zero)],
                                },
                            ],
                        },
                    },
                ],
            },
        ],
    };

    public static SceneObject Build(Transform parent, Vector3 at)
    {
        var arrow = new SceneObject("Arrow", parent);
        arrow.Transform.LocalPosition = at;
        arrow.Add(new Animator { Controller = Controller });
        var visual = new SceneObject("Visual", arrow.Transform);
        ScenePart.Make("Shaft", visual.Transform, PrimitiveShape.Box, new(0f, 0.55f, 0f), new(0.22f, 0.7f, 0.22f), Tint);
        var head = new SceneObject("Head", visual.Transform);
        // Turned 45 degrees, the 0.5 box stands on a corner and reaches about 0.35 below the
        // centre; its upper corner overlaps the shaft, which ends at 0.2.
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        ScenePart.Make("Tip", head.Transform, PrimitiveShape.Box, Vector3.Zero, new(0.5f, 0.5f, 0.22f), Tint);
        arrow.Hide();
        return arrow;
    }
}
