using Engine;
using Engine.Tests.Timing;

namespace Engine.Tests.Scene;

/// <summary>
/// Hiding and showing a component again during a pass of the frame or step hooks, before or after its own hook
/// ran, leaves it with one hook in that pass.
/// </summary>
public class HookOncePerPassTests
{
    readonly Runtime runtime = Runtime.Reset();

    sealed class Counter : Component
    {
        public int Frames;
        public int Steps;

        protected internal override void OnFrame() => Frames++;
        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>Hides and shows an object in each of its hooks: joined before the counter, or after it.</summary>
    sealed class Blinker : Component
    {
        public SceneObject Target = null!;

        void Blink()
        {
            Target.SetActive(false);
            Target.SetActive(true);
        }

        protected internal override void OnFrame() => Blink();
        protected internal override void OnPhysicsStep() => Blink();
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void A_component_hidden_and_shown_during_the_pass_gets_one_frame_hook_and_one_step_hook(string rate)
    {
        var frames = new FrameRate(rate);
        var early = new SceneObject("blinked early");
        new SceneObject("before").Add(new Blinker { Target = early });
        var blinkedEarly = early.Add(new Counter());
        var clock = new SceneObject("clock").Add(new Counter());
        var late = new SceneObject("blinked late");
        var blinkedLate = late.Add(new Counter());
        new SceneObject("after").Add(new Blinker { Target = late });

        frames.For(1);

        Assert.Equal(frames.Frame, clock.Frames);
        Assert.Equal((clock.Frames, clock.Steps), (blinkedEarly.Frames, blinkedEarly.Steps));
        Assert.Equal((clock.Frames, clock.Steps), (blinkedLate.Frames, blinkedLate.Steps));
        Assert.Equal(50, clock.Steps, 1f);
    }
}
