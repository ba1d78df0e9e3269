/*
 * Checks two components that pass engine callbacks on to lists of WiredEvent: TriggerEvents, set
 * off by a tagged body entering its zone, and AnimationEvents, called with an index. Wired makes
 * events that add their name to the calls list, so that one list shows which ran and in what
 * order. xUnit builds a new instance for each test, so the list starts empty, and the constructor
 * resets the runtime and the log.
 */
using Engine;

namespace Korvel.Tests.Foundation;

public class RelayTests
{
    readonly Runtime runtime;
    readonly List<string> calls = new();

    public RelayTests()
    {
        runtime = Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
    }

    WiredEvent Wired(string name)
    {
        var e = new WiredEvent();
        e.AddListener(() => calls.Add(name));
        return e;
    }

    TriggerEvents Zone(params string[] tags)
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(0, 0, 5);
        zone.Add(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = true });
        // The null between two real events checks that an empty entry is skipped and the one after
        // it still runs.
        return zone.Add(new TriggerEvents { tags = tags, WiredEvents = [Wired("a"), null, Wired("b")] });
    }

    /// <summary>A body that walks through the zone and out again, one physics step per frame.</summary>
    void WalkThrough(string tag)
    {
        var walker = new SceneObject("walker") { Tag = tag };
        var body = walker.Add(new Rigidbody());
        walker.Add(new SphereCollider { Radius = 0.5f });
        // The zone spans z 4.5 to 5.5 and the walker has a radius of 0.5, so they touch while its
        // centre is between 4 and 6. Going from 0 to 10 in steps of 0.25 gives one entry and one
        // exit, with no step long enough to jump the zone.
        for (int i = 0; i <= 40; i++)
        {
            body.MovePosition(new Vector3(0, 0, i * 0.25f));
            runtime.Step(Clock.PhysicsStep);
        }
        runtime.Destroy(walker);
    }

    [Fact]
    public void The_first_listed_tag_to_enter_fires_once_and_spends_the_zone()
    {
        var zone = Zone("Player", "Enemy");
        WalkThrough("Enemy");
        Assert.Equal(["a", "b"], calls);
        Assert.True(zone.triggered);
        // Player is listed too, but the zone was spent by Enemy: the flag covers the whole zone,
        // not a single tag.
        WalkThrough("Player");
        WalkThrough("Enemy");
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void An_untagged_object_fires_nothing_and_leaves_the_zone_armed()
    {
        var zone = Zone("Player");
        // A contact with no matching tag must not set the flag, or the Player walk after it would
        // fire nothing.
        WalkThrough(SceneObject.Untagged);
        Assert.Empty(calls);
        Assert.False(zone.triggered);
        WalkThrough("Player");
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void A_tag_listed_twice_fires_the_list_twice_on_the_first_contact()
    {
        // Each matching entry runs the whole event list within the one contact, so the flag holds
        // back later contacts but not the remaining tags.
        Zone("Player", "Player");
        WalkThrough("Player");
        Assert.Equal(["a", "b", "a", "b"], calls);
    }

    [Fact]
    public void No_tags_never_fire()
    {
        var zone = Zone();
        WalkThrough("Player");
        Assert.Empty(calls);
        Assert.False(zone.triggered);
    }

    [Fact]
    public void An_animation_event_calls_its_entry_and_an_empty_entry_does_nothing()
    {
        var relay = new SceneObject("hand").Add(new AnimationEvents { wiredEvents = [Wired("first"), null, Wired("third")] });
        relay.InvokeEventByIndex(2);
        relay.InvokeEventByIndex(1);
        relay.InvokeEventByIndex(0);
        Assert.Equal(["third", "first"], calls);
        Assert.Empty(Log.Entries);
    }

    /// <summary>
    /// With three entries, -1 and 3 are the nearest indexes outside 0 to 2. Unlike the empty entry
    /// at 1, which stays silent, they leave one error that names the index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_event_index_out_of_range_is_logged_and_calls_nothing(int index)
    {
        var relay = new SceneObject("hand").Add(new AnimationEvents { wiredEvents = [Wired("first"), null, Wired("third")] });
        relay.InvokeEventByIndex(index);
        Assert.Empty(calls);
        var error = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(index.ToString(), error.Message);
    }

    [Fact]
    public void A_clip_event_reaches_the_relay()
    {
        var clip = new AnimationClip
        {
            Name = "Throw",
            Length = 1f,
            Loop = true,
            Events = [new AnimationEvent<AnimationEvents>(0.5f, a => a.InvokeEventByIndex(0))],
        };
        var hand = new SceneObject("hand");
        hand.Add(new AnimationEvents { wiredEvents = [Wired("throw")] });
        hand.Add(new Animator
        {
            Controller = new AnimatorController
            {
                Layers = [new AnimatorLayer { Name = "Base", States = [new AnimatorState { Name = "Throw", Clip = clip }] }],
            },
        });
        // Forty steps of 0.05 s make 2 s, two loops of the clip. The event at 0.5 comes once in
        // each loop, which gives the two entries.
        for (int i = 0; i < 40; i++) runtime.Step(0.05f);
        Assert.Equal(["throw", "throw"], calls);
    }
}
