using Engine;
using Korvel.Scenes;
using Korvel.Tests.Services;

namespace Korvel.Tests.Throwing;

/// <summary>The game's own scene, run headless from the first tap along the tutorial track.</summary>
public class ThrowingSceneTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    static float Total(List<Gate> gates)
    {
        float total = 0f;
        foreach (var gate in gates) total += gate.amount;
        return total;
    }

    [Fact]
    public void After_the_first_tap_the_hand_throws_on_its_animation_alone_and_its_axes_hit_the_gate_ahead()
    {
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        GameScenes.Register(runtime);
        runtime.LoadScene(GameScenes.Main);
        ServiceRig.Run(1f);
        var audio = Manager.Instance.AudioManager;
        Assert.Equal(0, audio.GetAudioSource(SoundConstants.Clip_Whoosh)!.PlayCount);

        var first = Scene.FindFirst<Gate>()!;
        var level = first.CachedTransform.Parent!;
        var gates = new List<Gate>();
        level.SceneObject.GetComponentsInChildren(gates);
        float before = Total(gates);

        // In the first gate's lane, within the axes' reach of it.
        var at = first.CachedTransform.Position;
        Manager.Instance.PlayerController.CachedTransform.Position = new Vector3(at.X, 0f, at.Z - 20f);
        Manager.Instance.GameManager.RaiseLevelStart(ServicesData.LevelStartEvent);
        ServiceRig.Run(1.9f);

        Assert.InRange(audio.GetAudioSource(SoundConstants.Clip_Whoosh)!.PlayCount, 3, 4);
        Assert.True(Total(gates) > before);
        Assert.Empty(TestLog.Errors());
    }

    /// <summary>Why <paramref name="axe"/> is where it is, or what is wrong with it: in its pool, flying, or held by one hand.</summary>
    static string? Misplaced(AxeProjectile axe, List<Thrower> hands)
    {
        Thrower? holder = null;
        foreach (var hand in hands)
        {
            if (hand.axe != axe) continue;
            if (holder != null) return "named by two hands";
            holder = hand;
        }
        var parent = axe.CachedTransform.Parent;
        if (axe.IsReleased)
            return holder != null ? "in its pool but still a hand's" : axe.CachedSceneObject.ActiveSelf || axe.Collider.Enabled ? "in its pool but live" : null;
        if (!axe.CachedSceneObject.ActiveSelf) return "out of its pool but hidden";
        // Flying, and still its thrower's until that hand takes its next.
        if (parent == null) return axe.Collider.Enabled ? null : "flying without its collider";
        return holder != null && parent == holder.axeSpawnPosition ? null : "in a socket without its hand";
    }

    [Fact]
    public void Through_the_runner_half_every_axe_is_at_every_frame_in_its_pool_flying_or_held_by_exactly_one_hand()
    {
        GameRandom.Seed(7);
        var script = FirstLevel.Start();
        var m = Manager.Instance;
        var hands = m.PlayerController.Throwers;
        // Lit from the start, as a level designer may set it, so that the second hand comes in on the first level too.
        Scene.FindFirst<AddHandGate>()!.isActive = true;
        var axes = new List<AxeProjectile>();
        int made = 0;
        bool twoHands = false, melee = false;
        for (int frame = 0; m.PaperStack.CachedTransform.Parent != m.BossController.paperStackPosition; frame++)
        {
            Assert.True(frame < 1500, "the runner never reached the office");
            script.Feed(frame);
            Runtime.Current.Step(FirstLevel.FrameTime);
            axes.Clear();
            foreach (var root in Runtime.Current.Roots) root.GetComponentsInChildren(axes, includeInactive: true);
            foreach (var axe in axes)
                if (Misplaced(axe, hands) is { } fault) Assert.Fail($"frame {frame}: axe {axe.Id} {fault}");
            made = Math.Max(made, axes.Count);
            twoHands |= hands[1].SceneObject.ActiveSelf;
            melee |= hands[1].GetBool(AnimatorParams.Smash);
        }
        // The run went through what puts axes at risk: throws and hits, the second hand, both hands in melee.
        int throws = m.AudioManager.GetAudioSource(SoundConstants.Clip_Whoosh)!.PlayCount;
        Assert.True(throws > 10 && made >= 4, $"{throws} throws of {made} axes");
        Assert.True(twoHands && melee, $"second hand {twoHands}, melee {melee}");
        Assert.Empty(TestLog.Errors());
    }
}
