using System.Collections;
using System.Reflection;
using Engine;

namespace Korvel.Tests.Foundation;

public class ExtensionsTests
{
    const string NoElement = "Trying to get random element but there is no element at all";

    readonly Runtime runtime;

    public ExtensionsTests()
    {
        runtime = Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
        GameRandom.Seed(6);
    }

    [Theory]
    [InlineData(null, null, null, 1f, 2f, 3f)]
    [InlineData(null, 0f, null, 1f, 0f, 3f)]
    [InlineData(5f, null, -1f, 5f, 2f, -1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void With_replaces_only_the_given_components(float? x, float? y, float? z, float ex, float ey, float ez)
    {
        Assert.Equal(new Vector3(ex, ey, ez), new Vector3(1, 2, 3).With(x, y, z));
        Assert.Equal(new Vector2(ex, ey), new Vector2(1, 2).With(x, y));
    }

    [Fact]
    public void With_on_a_colour_replaces_the_given_channels()
    {
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), new Color(0.1f, 0.2f, 0.3f).With(a: 0f));
    }

    [Fact]
    public void Show_and_hide_switch_the_objects_own_flag()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        parent.Hide();
        Assert.False(parent.ActiveSelf);
        Assert.True(child.ActiveSelf);
        parent.Show();
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void WaitFor_shares_one_wait_per_duration_across_scene_loads()
    {
        var half = 0.5f.WaitFor();
        Assert.Same(half, 0.5f.WaitFor());
        Assert.NotSame(half, 0.25f.WaitFor());
        Assert.Equal(0.5f, half.Seconds);
        Runtime.Reset();
        Assert.Same(half, 0.5f.WaitFor());
    }

    [Fact]
    public void Two_routines_on_one_wait_each_resume_after_their_own_yield()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var resumed = new List<(string, float)>();
        host.StartRoutine(WaitThenNote("first", resumed));
        for (int i = 0; i < 4; i++) runtime.Step(0.0625f);
        host.StartRoutine(WaitThenNote("second", resumed));
        for (int i = 0; i < 12; i++) runtime.Step(0.0625f);
        Assert.Equal([("first", 0.5f), ("second", 0.75f)], resumed);
    }

    IEnumerator WaitThenNote(string name, List<(string, float)> into)
    {
        yield return 0.5f.WaitFor();
        into.Add((name, runtime.Clock.Time));
    }

    [Fact]
    public void The_cache_of_waits_stays_small_when_every_duration_is_new()
    {
        for (int i = 0; i < 10_000; i++) (0.1f + i * 0.0001f).WaitFor();
        var cache = (ICollection)typeof(Extensions)
            .GetField("WaitDictionary", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        Assert.InRange(cache.Count, 1, 64);
        var wait = 0.3f.WaitFor();
        Assert.Same(wait, 0.3f.WaitFor());
        Assert.Equal(0.3f, wait.Seconds);
    }

    [Fact]
    public void Random_of_one_element_gives_it_without_a_log_line()
    {
        var only = new SceneObject("only");
        for (int i = 0; i < 5; i++) Assert.Same(only, new[] { only }.Random());
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Random_of_no_element_logs_and_gives_the_empty_value()
    {
        Assert.Null(Array.Empty<SceneObject>().Random());
        Assert.Equal(0, new List<int>().Random());
        Assert.Equal([NoElement, NoElement], Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Random_covers_every_element()
    {
        var seen = new HashSet<int>();
        int[] list = [10, 20, 30];
        for (int i = 0; i < 200; i++) seen.Add(list.Random());
        Assert.Equal([10, 20, 30], seen.Order());
    }

    [Fact]
    public void Random_with_previous_never_repeats_it()
    {
        int[] two = [7, 8], one = [7], none = [], three = [1, 2, 3];
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(1, two.Random(0));
            Assert.Equal(0, two.Random(1));
            Assert.Equal(0, one.Random(0));
            Assert.Equal(0, none.Random(2));
            Assert.NotEqual(2, three.Random(-1));
        }
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Shuffle_makes_a_new_cyclic_order_and_leaves_the_list_alone()
    {
        int[] pair = [1, 2];
        for (int i = 0; i < 20; i++) Assert.Equal([2, 1], pair.Shuffle());
        Assert.Equal([1, 2], pair);
        Assert.Equal([9], new[] { 9 }.Shuffle());
        int[] five = [0, 1, 2, 3, 4];
        for (int i = 0; i < 50; i++)
        {
            var shuffled = five.Shuffle();
            Assert.Equal(five, shuffled.Order());
            for (int k = 0; k < five.Length; k++) Assert.NotEqual(k, shuffled[k]);
        }
        Assert.Empty(Array.Empty<int>().Shuffle());
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.00001f, 0f, 0f)]
    [InlineData(3f, 0f, 1f)]
    public void DirectionTo_is_a_unit_vector_or_zero_when_the_points_coincide(float dx, float ex, float ez)
    {
        var origin = Vector3.Zero;
        var target = new SceneObject("target").Transform;
        target.Position = origin with { Z = origin.Z + dx };
        Assert.Equal(new Vector3(ex, 0, ez), origin.DirectionTo(target.Position));
        Assert.Equal(new Vector3(ex, 0, ez), origin.DirectionTo(target));
        Assert.Equal(dx, origin.DistanceTo(target), 5);
    }

    [Theory]
    [InlineData(3725f, "02:05")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(3600f, "00:00")]
    public void ToTimerString_writes_minutes_and_seconds(float seconds, string expected)
    {
        Assert.Equal(expected, seconds.ToTimerString());
    }

    [Fact]
    public void ToMilliseconds_truncates_and_wraps()
    {
        Assert.Equal(1999, 1.9999f.ToMilliseconds());
        Assert.Equal(3000, 3.ToMilliseconds());
        Assert.Equal(unchecked(int.MaxValue * 1000), int.MaxValue.ToMilliseconds());
    }

    [Fact]
    public void The_pointer_is_over_the_ui_only_above_an_element_that_takes_presses()
    {
        Screen.SetSize(1080, 1920);
        var canvas = new SceneObject("HUD");
        canvas.Add(new RectTransform());
        canvas.Add(new Canvas());
        var button = new SceneObject("button", canvas.Transform);
        button.Add(new RectTransform { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = Vector2.Zero, SizeDelta = new Vector2(200, 200) });
        var image = button.Add(new Image());
        var ui = UiSystem.Current;

        PointAt(new Vector2(100, 100));
        Assert.True(ui.IsPointerOverUIObject());
        PointAt(new Vector2(500, 500));
        Assert.False(ui.IsPointerOverUIObject());
        image.RaycastTarget = false;
        PointAt(new Vector2(100, 100));
        Assert.False(ui.IsPointerOverUIObject());
    }

    void PointAt(Vector2 screen)
    {
        Touchscreen.Current.SetPrimaryTouch(false, screen);
        runtime.Step(0.016f);
    }

    sealed class Host : Component;
}
