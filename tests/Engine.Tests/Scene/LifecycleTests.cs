/*
 * Checks when and in which order the runtime calls a component's creation, activation, first-frame
 * and frame hooks. Each test starts from a reset runtime, puts probes that write to one shared
 * journal on scene objects, drives them by SetActive, LoadScene or Step, and compares the journal
 * with the expected sequence. Adding a probe to a visible object already writes entries, so tests
 * that care only about later hooks clear the journal first.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Scene;

public class LifecycleTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();

    /// <summary>
    /// Journal and label are set before Add, because the creation hook can run inside Add and must
    /// already write to the shared list.
    /// </summary>
    HookProbe Probe(SceneObject on, string label) => on.Add(new HookProbe { Journal = journal, Label = label });

    [Fact]
    public void Creation_of_a_hidden_object_waits_for_the_call_that_shows_it()
    {
        var obj = new SceneObject("hidden");
        obj.SetActive(false);
        Probe(obj, "h");
        Assert.Empty(journal);

        // No frame is stepped here: both hooks have to run inside this call.
        obj.SetActive(true);
        Assert.Equal(new[] { "h.created", "h.activated" }, journal);
    }

    [Fact]
    public void Scene_load_creates_in_execution_order_then_scene_order()
    {
        // The builder adds zero1 first and minus51 third, so the expected order only comes out if
        // creation waits until the whole scene is built and is then sorted. The two probes of
        // order zero keep their scene order.
        runtime.RegisterScene(0, () =>
        {
            var a = new SceneObject("a");
            Probe(a, "zero1");
            a.Add(new EarlyProbe { Journal = journal, Label = "minus50" });
            var b = new SceneObject("b");
            b.Add(new EarliestProbe { Journal = journal, Label = "minus51" });
            Probe(b, "zero2");
        });
        runtime.LoadScene(0);

        // Activation entries are dropped, as only the order of creation is under test.
        var created = journal.Where(e => e.EndsWith(".created")).ToArray();
        Assert.Equal(new[] { "minus51.created", "minus50.created", "zero1.created", "zero2.created" }, created);
    }

    [Fact]
    public void Activation_hooks_alternate_and_the_unload_deactivates()
    {
        runtime.RegisterScene(0, () => Probe(new SceneObject("x"), "x"));
        runtime.RegisterScene(1, () => { });
        runtime.LoadScene(0);
        var obj = runtime.Roots[0];
        obj.SetActive(false);
        // Hiding an object that is already hidden must add no second "x.deactivated".
        obj.SetActive(false);
        obj.SetActive(true);
        runtime.LoadScene(1);

        Assert.Equal(new[] { "x.created", "x.activated", "x.deactivated", "x.activated", "x.deactivated" }, journal);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void First_frame_runs_once_before_the_first_frame_hook_also_for_objects_shown_meanwhile()
    {
        var late = new SceneObject("late");
        late.SetActive(false);
        Probe(late, "late");
        var p = Probe(new SceneObject("p"), "p");
        // The late object is shown in the middle of the first-frame pass. Its creation, activation
        // and own first-frame hook must all come before p.frame, so the pass has to pick up
        // components that join while it runs.
        p.OnFirst = () => late.SetActive(true);
        journal.Clear();

        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(
            new[] { "p.first", "late.created", "late.activated", "late.first", "p.frame", "late.frame", "p.frame", "late.frame" },
            journal);
    }

    [Fact]
    public void A_component_shown_after_being_hidden_before_its_first_frame_still_gets_it_once()
    {
        var obj = new SceneObject("o");
        Probe(obj, "o");
        obj.SetActive(false);
        // This step passes while the object is hidden and gives it no hook, so of three steps only
        // two count as frames.
        runtime.Step(Frame);
        obj.SetActive(true);
        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(1, journal.Count(e => e == "o.first"));
        Assert.Equal(2, journal.Count(e => e == "o.frame"));
    }

    [Fact]
    public void A_first_frame_hook_that_destroys_a_later_one_of_its_batch_keeps_that_one_from_every_hook()
    {
        var p = Probe(new SceneObject("p"), "p");
        var doomed = new SceneObject("doomed");
        Probe(doomed, "d");
        // Both probes wait for their first frame in the same pass. Destroying the second from the
        // first leaves only "d.deactivated", with neither d.first nor d.frame.
        p.OnFirst = () => runtime.Destroy(doomed);
        journal.Clear();

        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(new[] { "p.first", "d.deactivated", "p.frame", "p.frame" }, journal);
    }

    [Fact]
    public void One_hidden_and_shown_again_by_an_earlier_first_frame_hook_of_its_batch_still_gets_its_own_in_that_pass()
    {
        var p = Probe(new SceneObject("p"), "p");
        var blink = new SceneObject("blink");
        Probe(blink, "b");
        // Hiding and showing must neither lose the pending first-frame hook nor double it: b.first
        // appears once, after b.activated and before any frame hook.
        p.OnFirst = () =>
        {
            blink.SetActive(false);
            blink.SetActive(true);
        };
        journal.Clear();

        runtime.Step(Frame);

        Assert.Equal(new[] { "p.first", "b.deactivated", "b.activated", "b.first", "p.frame", "b.frame" }, journal);
    }

    [Fact]
    public void A_kept_object_survives_a_scene_load_and_the_rest_are_destroyed()
    {
        SceneObject? keptObj = null, other = null;
        runtime.RegisterScene(0, () =>
        {
            keptObj = new SceneObject("kept");
            Probe(keptObj, "k");
            other = new SceneObject("other");
            Probe(other, "o");
        });
        runtime.LoadScene(0);
        // The second load runs the builder again and overwrites both captured variables, so the
        // first pair is held separately.
        var first = keptObj!;
        var firstOther = other!;
        runtime.Keep(first);
        runtime.LoadScene(0);

        Assert.False(first.IsDestroyed);
        Assert.True(firstOther.IsDestroyed);
        Assert.DoesNotContain("k.deactivated", journal);
        Assert.Contains(first, runtime.KeptObjects);
        // These two roots come from the second build; the kept object is listed under KeptObjects
        // instead.
        Assert.Equal(new[] { "kept", "other" }, runtime.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        int builds = 0;
        runtime.RegisterScene(0, () => builds++);
        var caller = new SceneObject("caller");
        var p = Probe(caller, "c");
        p.OnFirst = () => runtime.LoadScene(0);

        runtime.Step(Frame);

        Assert.Equal(1, builds);
        Assert.True(caller.IsDestroyed);
        // The load waits for the end of the frame, so the caller may still get the frame hook of
        // that same frame. With c.first at index 2, Skip(4) passes over it and the entry after it,
        // and no c.frame may follow.
        Assert.DoesNotContain("c.frame", journal.Skip(journal.IndexOf("c.first") + 2));
    }

    [Fact]
    public void A_component_that_overrides_no_frame_hook_is_not_in_the_frame_loop()
    {
        new SceneObject("plain").Add(new Camera());
        Probe(new SceneObject("busy"), "b");
        runtime.Step(Frame);

        // The camera adds nothing to the count, and the probe overrides the frame hook but not the
        // physics step hook.
        Assert.Equal(1, runtime.FrameHookCount);
        Assert.Equal(0, runtime.StepHookCount);
    }
}
