using Engine;
using Engine.Tests.Timing;

namespace Engine.Tests.Tweening;

/// <summary>
/// The straight path is the short way most tweens take each frame; the general way is its reference. Each case runs
/// twice on the same uneven frames, once each way, and must write the very same values.
/// </summary>
public class StraightPathTests
{
    public static TheoryData<string> Cases =>
        ["eased move", "local yoyo", "delayed incremental scale", "relative by speed", "endless"];

    static TweenHandle Make(string name, Transform t) => name switch
    {
        "eased move" => t.MoveTo(new Vector3(3f, -1f, 7f), 0.7f).SetEase(Ease.InOutCubic),
        "local yoyo" => t.LocalMoveTo(new Vector3(-2f, 4f, 1f), 0.3f).SetLoops(3, LoopType.Yoyo),
        "delayed incremental scale" => t.ScaleTo(new Vector3(2f, 0.5f, 1.5f), 0.4f).SetDelay(0.15f)
            .SetLoops(2, LoopType.Incremental),
        "relative by speed" => t.MoveTo(new Vector3(0f, 0f, 5f), 4f).SetRelative().SetSpeedBased(),
        _ => t.LocalMoveTo(new Vector3(1f, 1f, 1f), 0.25f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_straight_path_writes_what_the_general_way_writes(string name)
    {
        var straight = Play(name, straightPath: true);
        var general = Play(name, straightPath: false);

        for (int frame = 0; frame < general.Length; frame++)
            Assert.True(straight[frame] == general[frame],
                $"frame {frame}: straight {straight[frame]}, general {general[frame]}");
    }

    /// <summary>The object's local pose after each frame of the seeded jittery frames, between 1/90 s and 1/30 s.</summary>
    static (Vector3 Position, Vector3 Scale)[] Play(string name, bool straightPath)
    {
        var runtime = Runtime.Reset();
        runtime.System<TweenSystem>().StraightPath = straightPath;
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        var t = new SceneObject("moved").Transform;
        t.SetParent(parent, keepWorldPose: false);
        var core = ((ITweenHandle)Make(name, t)).Live!;
        var frames = new FrameRate("jittery");
        var poses = new (Vector3, Vector3)[90];
        bool tookIt = false;
        for (int i = 0; i < poses.Length; i++)
        {
            frames.Step();
            poses[i] = (t.LocalPosition, t.LocalScale);
            tookIt |= core.StraightVector;
        }
        Assert.True(tookIt, "the case never came to the straight path");
        return poses;
    }
}
