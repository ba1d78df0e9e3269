/*
 * Checks WiredEvent, which calls its listeners in order, and EventChannel, which reaches scene
 * objects through an EventChannelListener component. Listeners write words into the journal, and
 * each test compares the whole journal, so order, repeats and omissions all count. The last test
 * clones a template to see what the copy shares with it and what it owns.
 */
using Engine;

namespace Engine.Tests.Events;

public class EventTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();

    public EventTests() => Log.Clear();

    [Fact]
    public void Listeners_run_in_the_order_of_adding_and_one_removed_no_longer_runs()
    {
        var e = new WiredEvent();
        Action a = () => journal.Add("a"), b = () => journal.Add("b"), c = () => journal.Add("c");
        e.AddListener(a);
        e.AddListener(b);
        e.AddListener(c);
        e.Invoke();
        e.RemoveListener(b);
        e.Invoke();

        Assert.Equal(new[] { "a", "b", "c", "a", "c" }, journal);
    }

    [Fact]
    public void A_listener_added_while_invoking_waits_for_the_next_invoke()
    {
        var e = new WiredEvent();
        e.AddListener(() =>
        {
            journal.Add("first");
            // Each run of the first listener adds one more. The second Invoke therefore runs
            // "late" once, while the one added during that call waits in its turn.
            e.AddListener(() => journal.Add("late"));
        });
        e.Invoke();
        Assert.Equal(new[] { "first" }, journal);
        e.Invoke();
        Assert.Equal(new[] { "first", "first", "late" }, journal);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_rest_still_run()
    {
        var e = new WiredEvent();
        e.AddListener(() => journal.Add("a"));
        // The exception must not reach the caller of Invoke: its message goes to the log as one
        // error and "c" still runs.
        e.AddListener(() => throw new InvalidOperationException("broken"));
        e.AddListener(() => journal.Add("c"));
        e.Invoke();

        Assert.Equal(new[] { "a", "c" }, journal);
        Assert.Contains("broken", Assert.Single(Log.Entries, l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void A_channel_is_heard_by_listeners_in_the_scene_only_while_they_are_active()
    {
        var levelStart = new EventChannel { Name = "LevelStart" };
        var obj = new SceneObject("player");
        var listener = obj.Add(new EventChannelListener { Channel = levelStart });
        listener.Response.AddListener(() => journal.Add("tap"));

        levelStart.Raise();
        // Of the three raises, the middle one falls while the object is inactive and is missed,
        // which leaves two taps.
        obj.SetActive(false);
        levelStart.Raise();
        obj.SetActive(true);
        levelStart.Raise();

        Assert.Equal(new[] { "tap", "tap" }, journal);
        // A count of 1 after hiding and showing again means that the listener was not registered
        // twice.
        Assert.Equal(1, levelStart.ListenerCount);
    }

    [Fact]
    public void Clones_share_channels_and_floats_but_not_their_wired_events()
    {
        var channel = new EventChannel();
        var speed = new SharedFloat { Value = 2f };
        var template = SceneObject.Template("log");
        var holder = template.Add(new AssetHolder { Channel = channel, Speed = speed });
        holder.Callback.AddListener(() => journal.Add("template"));

        var copy = runtime.Instantiate(template).GetComponent<AssetHolder>()!;
        // Changed after the cloning, so reading 3 through the copy proves a shared object rather
        // than a copied value.
        speed.Value = 3f;
        // The copy starts with the template's listener, and adding to it leaves the template's own
        // event at one listener.
        copy.Callback.AddListener(() => journal.Add("copy"));
        copy.Callback.Invoke();

        Assert.Same(channel, copy.Channel);
        Assert.Equal(3f, copy.Speed!.Value);
        Assert.Equal(new[] { "template", "copy" }, journal);
        Assert.Equal(1, holder.Callback.ListenerCount);
    }

    /// <summary>
    /// Holds both kinds of reference a clone must treat differently: shared assets, and an event
    /// that belongs to the component.
    /// </summary>
    sealed class AssetHolder : Component
    {
        public EventChannel? Channel;
        public SharedFloat? Speed;
        public WiredEvent Callback = new();
    }
}
