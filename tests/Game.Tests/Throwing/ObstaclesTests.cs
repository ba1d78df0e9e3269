/*
 * Checks what an obstacle does to the runner who touches it. Make places one ahead of the runner,
 * Enter moves a collider onto it and steps a frame so that physics reports the contact, and the
 * rig's counters show the result.
 */
using Engine;
using Korvel.Scenes;

namespace Korvel.Tests.Throwing;

public class ObstaclesTests
{
    static (ThrowingRig Rig, Obstacles Obstacle) Make(float amount)
    {
        Obstacles obstacle = null!;
        var rig = new ThrowingRig(r => obstacle = GateData.Obstacle(r.Level, new Vector3(0, 0, 10), amount));
        return (rig, obstacle);
    }

    static int PlayerLines()
    {
        int lines = 0;
        foreach (var entry in Log.Entries)
            if (entry.Level == LogLevel.Info && entry.Message == "Player") lines++;
        return lines;
    }

    /// <summary>
    /// The loss is cut to whole sheets and stops at an empty stack: 3 from 2 leaves 0, and 0.9
    /// takes none. Sound, pulse and camera shake still follow.
    /// </summary>
    [Theory]
    [InlineData(3f, 10, 7)]
    [InlineData(3f, 2, 0)]
    [InlineData(0.9f, 10, 10)]
    [InlineData(3f, 0, 0)]
    public void Running_into_it_knocks_the_whole_part_of_its_amount_off_the_stack(float amount, int sheets, int after)
    {
        var (rig, obstacle) = Make(amount);
        rig.AddSheets(sheets);
        int pulses = rig.Pulses;
        rig.Enter(obstacle.CachedTransform);

        Assert.Equal(after, rig.Stack.Papers.Count);
        Assert.Equal(1, rig.Played(SoundConstants.Clip_NegativeGate));
        Assert.Equal(pulses + 1, rig.Pulses);
        rig.Frame(3);
        Assert.NotEqual(Vector3.Zero, rig.Camera.LocalPosition);
    }

    [Fact]
    public void Later_contacts_and_untagged_colliders_only_write_the_log_line()
    {
        var (rig, obstacle) = Make(1f);
        rig.AddSheets(5);
        rig.Enter(obstacle.CachedTransform, rig.PlayerProbe(tag: "Untagged"));
        Assert.Equal(5, rig.Stack.Papers.Count);
        Assert.Equal(1, PlayerLines());

        // The untagged contact has not used the obstacle up, so the runner still loses a sheet;
        // the tagged probe after it takes none.
        rig.Enter(obstacle.CachedTransform);
        rig.Enter(obstacle.CachedTransform, rig.PlayerProbe());
        Assert.Equal(4, rig.Stack.Papers.Count);
        Assert.Equal(3, PlayerLines());
        Assert.Equal(1, rig.Played(SoundConstants.Clip_NegativeGate));
    }
}
