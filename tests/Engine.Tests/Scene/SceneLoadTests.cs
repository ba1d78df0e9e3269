using System.Collections;
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Scene;

/// <summary>Nothing timed by the old scene runs once a load has replaced it, whatever the game stopped itself.</summary>
public class SceneLoadTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();

    /// <summary>Starts one of each timed thing at its first frame, and a tween and a delayed call as it goes.</summary>
    sealed class Busy : Component
    {
        public List<string> Journal = null!;
        public string Label = "";
        float value;

        protected internal override void OnFirstFrame()
        {
            Tween.To(() => value, v => { value = v; Journal.Add(Label + ".tween"); }, 1f, 5f)
                .OnComplete(() => Journal.Add(Label + ".tween done"))
                .OnKill(() => Journal.Add(Label + ".tween killed"));
            Tween.DelayedCall(0.5f, () => Journal.Add(Label + ".delayed"), unscaledTime: true);
            Tween.Sequence().AppendInterval(0.5f).AppendCallback(() => Journal.Add(Label + ".sequence"));
            StartRoutine(Ticks());
            InvokeRepeating(() => Journal.Add(Label + ".repeat"), 0.1f, 0.1f);
        }

        protected internal override void OnDeactivated()
        {
            Tween.To(() => value, v => Journal.Add(Label + ".late tween"), 2f, 1f);
            Tween.DelayedCall(0f, () => Journal.Add(Label + ".late delayed"));
        }

        IEnumerator Ticks()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.1f);
                Journal.Add(Label + ".routine");
            }
        }
    }

    [Fact]
    public void Tweens_delayed_calls_routines_and_repeating_calls_of_the_old_scene_never_run_after_the_load()
    {
        var kept = new SceneObject("kept");
        runtime.Keep(kept);
        runtime.RegisterScene(0, () => new SceneObject("old").Add(new Busy { Journal = journal, Label = "old" }));
        runtime.RegisterScene(1, () => new SceneObject("new").Add(new Busy { Journal = journal, Label = "new" }));
        runtime.LoadScene(0);
        For(0.5f);
        Assert.Contains("old.routine", journal);
        Assert.Contains("old.tween", journal);

        runtime.LoadScene(1);
        journal.Clear();
        For(2f);

        Assert.DoesNotContain(journal, e => e.StartsWith("old."));
        // The new scene's own timing runs as ever.
        Assert.Contains("new.tween", journal);
        Assert.Contains("new.delayed", journal);
        Assert.Contains("new.sequence", journal);
        Assert.Contains("new.routine", journal);
        Assert.Contains("new.repeat", journal);
    }

    [Fact]
    public void An_object_kept_across_the_load_keeps_its_routines_and_repeating_calls()
    {
        var kept = new SceneObject("kept").Add(new HookProbe());
        runtime.Keep(kept.SceneObject);
        int ticks = 0, repeats = 0;
        IEnumerator Ticks()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        kept.StartRoutine(Ticks());
        kept.InvokeRepeating(() => repeats++, 0f, Frame);
        runtime.RegisterScene(0, () => { });
        runtime.LoadScene(0);
        (ticks, repeats) = (0, 0);

        Run(5);

        Assert.Equal(5, ticks);
        // Due at 0 and at the end of each of the five frames: the first frame takes the first two.
        Assert.Equal(6, repeats);
    }
}
