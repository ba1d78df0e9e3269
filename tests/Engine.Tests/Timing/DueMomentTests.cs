/*
 * Checks at several frame rates that timed things end on the right frame. A test sets the frame
 * rate, starts waits, tweens, calls or animations whose callbacks note their due time with the
 * current frame, steps the frames, and then compares each note with the first frame that ends at
 * or after the due time. The number of notes is checked as well, because a callback that never ran
 * would leave nothing to compare.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Timing;

/// <summary>
/// Waits, delayed calls, tween ends and repeating calls end on the first frame at or after their time, whatever the
/// frame rate: each moment is noted with the frame it came on and checked against the frames' own ends.
/// </summary>
public class DueMomentTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly Owner owner;
    readonly List<(string What, double Due, int Frame)> moments = new();
    /// <summary>
    /// Each test must assign this before it steps, because Note reads the current frame from it.
    /// </summary>
    FrameRate frames = null!;

    public DueMomentTests()
    {
        // Emptied so that the later check for an empty log sees only entries made from here on.
        Log.Clear();
        owner = new SceneObject("owner").Add(new Owner());
    }

    sealed class Owner : Component;

    sealed class Thrower : Component
    {
        public Action? Hit;

        public void Throw() => Hit?.Invoke();
    }

    void Note(string what, double due) => moments.Add((what, due, frames.Frame));

    void AssertEachOnItsFirstFrame()
    {
        // Compares for inequality, so a moment that came too early is reported as well as one that
        // came too late.
        var late = moments.Where(m => frames.FirstFrameAtOrAfter(m.Due) != m.Frame)
            .Select(m => $"{m.What}, due at {m.Due:0.####} s, came on frame {m.Frame}, not {frames.FirstFrameAtOrAfter(m.Due)}");
        Assert.Empty(late);
    }

    IEnumerator Wait(float seconds, string what)
    {
        yield return new WaitForSeconds(seconds);
        Note(what, seconds);
    }

    // A desk's rhythm: each wait starts where the last one ended.
    IEnumerator Waits(float seconds, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Taken from the clock at the moment of resuming, so overshoot carries over. With
            // frames of 0.03 s, a wait of 0.1 s ends at 0.12 and the next is due at 0.22, not 0.2.
            double due = runtime.Clock.Time + seconds;
            yield return new WaitForSeconds(seconds);
            Note($"wait {i + 1} of {seconds} s", due);
        }
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void Each_ends_on_the_first_frame_at_or_after_its_time(string rate)
    {
        frames = new FrameRate(rate);
        Tween.DelayedCall(1f, () => Note("1 s delayed call", 1));
        Tween.DelayedCall(0.5f, () => Note("0.5 s unscaled delayed call", 0.5), unscaledTime: true);
        float x = 0f;
        Tween.To(() => x, v => x = v, 1f, 1f).OnComplete(() => Note("1 s tween", 1));
        Tween.To(() => x, v => x = v, 2f, 0.5f).SetDelay(0.25f).OnComplete(() => Note("0.5 s tween after 0.25 s", 0.75));
        // Completion comes once, after the last loop, so it is due at 3 × 0.2 = 0.6 s.
        Tween.To(() => x, v => x = v, 3f, 0.2f).SetLoops(3).OnComplete(() => Note("three 0.2 s loops", 0.6));
        owner.StartRoutine(Wait(0.75f, "0.75 s wait"));
        owner.StartRoutine(Waits(0.1f, 12));
        int calls = 0;
        // The text is built first and raises the counter, so the due time uses the new value: call
        // 1 is due at 0.5 s and call 5 at 1.5 s.
        owner.InvokeRepeating(() => Note($"repeating call {++calls}", 0.5 + (calls - 1) * 0.25), 0.5f, 0.25f);

        // The twelve chained waits need at least 1.2 s, and the rest is room for their overshoot.
        // The repeating call's sixth run, due at 1.75 s, stays outside.
        frames.For(1.6);

        // In order: the scaled and the unscaled delayed call, three tweens, the single wait,
        // twelve chained waits and five repeating calls.
        Assert.Equal(1 + 1 + 3 + 1 + 12 + 5, moments.Count);
        AssertEachOnItsFirstFrame();
        Assert.Empty(Log.Entries);
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void Animation_events_and_exit_times_come_on_the_first_frame_at_or_after_their_clip_time(string rate)
    {
        frames = new FrameRate(rate);
        float[] times = [0.1f, 0.4f, 0.7f];
        var clip = new AnimationClip
        {
            Name = "Throw",
            Length = 1f,
            Loop = true,
            Events = Array.ConvertAll(times, t => (AnimationEvent)new AnimationEvent<Thrower>(t, h => h.Throw())),
        };
        var hand = new SceneObject("hand");
        int hits = 0;
        // The whole part of hits / 3 is the number of finished loops. Hit 4 is therefore due at 1
        // + 0.4 = 1.4 s; the counter may rise only after the note has used it.
        hand.Add(new Thrower { Hit = () => { Note($"event {hits}", hits / 3 + times[hits % 3]); hits++; } });
        hand.Add(new Animator
        {
            Controller = new AnimatorController
            {
                Name = "Hand",
                Layers = [new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Throw", Clip = clip }] }],
            },
        });

        // A one-second wave that leaves 0.4 of the way through.
        var wave = new SceneObject("waver").Add(new Animator
        {
            Controller = new AnimatorController
            {
                Name = "Wave",
                Layers =
                [
                    new AnimatorLayer
                    {
                        Name = "Base",
                        States =
                        [
                            new AnimatorState
                            {
                                Name = "Wave",
                                Clip = new AnimationClip { Name = "Wave", Length = 1f },
                                Transitions = [new AnimatorTransition { To = "Idle", HasExitTime = true, ExitTime = 0.4f }],
                            },
                            new AnimatorState { Name = "Idle" },
                        ],
                    },
                ],
            },
        });

        // The tolerance keeps rounding in the summed time from adding one more frame once three
        // seconds are reached.
        while (frames.Now < 3 - Clock.Tolerance)
        {
            // Read before the step, so the change is noted once, with the frame that made it.
            bool waving = wave.CurrentStateName(0) == "Wave";
            frames.Step();
            if (waving && wave.CurrentStateName(0) == "Idle") Note("the wave's exit", 0.4);
        }

        // Three events in each of three one-second loops, plus the wave's single exit.
        Assert.Equal(9 + 1, moments.Count);
        AssertEachOnItsFirstFrame();
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void A_repeating_call_shorter_than_the_frame_runs_as_often_as_its_period_fits(string rate)
    {
        frames = new FrameRate(rate);
        int calls = 0;
        // A flipbook's default: a frame every hundredth of a second.
        owner.InvokeRepeating(() => Note($"call {++calls}", (calls - 1) * 0.01), 0f, 0.01f);

        frames.For(1);

        // The extra one is the call due at 0. At exactly 1 s this gives 100 + 1 = 101, and the
        // tolerance keeps a quotient just under 100 from being cut to 99.
        Assert.Equal((int)((frames.Now + Clock.Tolerance) / 0.01) + 1, calls);
        AssertEachOnItsFirstFrame();
    }

    [Fact]
    public void A_repeating_call_without_a_period_runs_once_a_frame_and_one_that_ends_its_owner_stops()
    {
        frames = new FrameRate("30");
        int still = 0, ending = 0;
        owner.InvokeRepeating(() => still++, 0f, 0f);
        var doomed = new SceneObject("doomed").Add(new Owner());
        // The period is far shorter than the run, so the call would come due again many times;
        // destroying its owner in the first call must stop the rest, including those due in the
        // same frame.
        doomed.InvokeRepeating(() => { ending++; Runtime.Current.Destroy(doomed.SceneObject); }, 0f, 0.001f);

        frames.For(0.5);

        Assert.Equal(frames.Frame, still);
        Assert.Equal(1, ending);
    }
}
