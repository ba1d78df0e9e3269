/*
 * Exercises extension methods on vectors, colours, bounds, particle systems, waits, lists, times
 * and the UI. xUnit builds a new instance for each test, so the constructor gives it a reset
 * runtime, a silent empty log and a fixed random seed. Tests that need time to pass step that
 * runtime by hand. The table of waits is static and outlives a reset, so the tests on it must hold
 * whatever earlier tests left in it.
 */
using System.Collections;
using System.Reflection;
using Engine;

namespace Korvel.Tests.Foundation;

public class ExtensionsTests
{
    /// <summary>
    /// Must match the logged message to the letter, since the test on empty lists compares it
    /// whole.
    /// </summary>
    const string NoElement = "Trying to get random element but there is no element at all";

    readonly Runtime runtime;

    public ExtensionsTests()
    {
        runtime = Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
        // Several tests loop over random draws; the seed makes a failure repeatable.
        GameRandom.Seed(6);
    }

    /// <summary>
    /// Null keeps a component while zero replaces it: (null, 0, null) on (1, 2, 3) gives (1, 0, 3).
    /// </summary>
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
        Assert.Equal(new Color32(10, 0, 30, 40), new Color32(10, 20, 30, 40).With(g: 0));
        Assert.Equal(new Color32(1, 2, 3, 4), new Color32(10, 20, 30, 40).With(1, 2, 3, 4));
        Assert.Equal(new Color32(10, 20, 30), new Color32(10, 20, 30).With());
    }

    [Fact]
    public void RandomPoint_draws_x_then_y_then_z_inside_the_box()
    {
        // Bounds takes a centre and a size, so the box spans x 0 to 2 and y -4 to 0, and is flat
        // at z = 3.
        var box = new Bounds(new Vector3(1, -2, 3), new Vector3(2, 4, 0));
        for (int i = 0; i < 200; i++)
        {
            var p = box.RandomPoint();
            Assert.InRange(p.X, 0f, 2f);
            Assert.InRange(p.Y, -4f, 0f);
            Assert.Equal(3f, p.Z);
        }
        // Starting again from the same seed and drawing by hand must give the same point. Swapping
        // the x and y draws in RandomPoint would break this; z is 3 whatever is drawn for it.
        GameRandom.Seed(11);
        var drawn = box.RandomPoint();
        GameRandom.Seed(11);
        Assert.Equal(new Vector3(GameRandom.Range(0f, 2f), GameRandom.Range(-4f, 0f), 3f), drawn);
    }

    [Fact]
    public void CalculateBounds_without_a_mesh_is_a_point_at_the_origin()
    {
        var root = new SceneObject("root");
        // Neither this position nor the child's offset may show up in the result, because only
        // meshes widen the box.
        root.Transform.Position = new Vector3(4, 5, 6);
        new SceneObject("empty child", root.Transform).Transform.LocalPosition = new Vector3(3, 0, 0);
        var bounds = root.CalculateBounds();
        Assert.Equal(Vector3.Zero, bounds.Center);
        Assert.Equal(Vector3.Zero, bounds.Size);
    }

    [Fact]
    public void CalculateBounds_takes_two_opposite_corners_of_each_mesh_below_shown_or_hidden()
    {
        // The root's own pose must not matter: the box is in its space.
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(5, 1, 0);
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
        root.Transform.LocalScale = new Vector3(2, 2, 2);

        // A tall box turned 45 degrees: its corners (-0.5, -2, -0.5) and (0.5, 2, 0.5) land at z = 3 exactly,
        // where all eight corners would reach 3 +- 0.707.
        var turned = new SceneObject("turned", root.Transform);
        turned.Add(new MeshRenderer { Shape = PrimitiveShape.Box });
        turned.Transform.LocalPosition = new Vector3(0, 0, 3);
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        turned.Transform.LocalScale = new Vector3(1, 4, 1);

        // The sphere spans 0.5 around (0, -6, 0), which supplies the -6.5 and the z of -0.5 in the
        // expected minimum. Skipping inactive objects would lose both.
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.Add(new MeshRenderer { Shape = PrimitiveShape.Sphere });
        hidden.Transform.LocalPosition = new Vector3(0, -6, 0);
        hidden.SetActive(false);

        var bounds = root.CalculateBounds();
        // The turned box gives x from -0.707 to 0.707, since 0.5 * cos 45 + 0.5 * sin 45 = 0.707,
        // and y from -2 to 2 at z = 3. Joined with the sphere, that makes the two corners below.
        AssertNear(new Vector3(-MathF.Sqrt(0.5f), -6.5f, -0.5f), bounds.Min);
        AssertNear(new Vector3(MathF.Sqrt(0.5f), 2f, 3f), bounds.Max);
    }

    /// <summary>
    /// Rotations leave small float errors, so points count as equal when they lie less than 0.0001
    /// apart.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Particle_stops_reach_the_systems_below_only_with_children(bool clear, bool withChildren)
    {
        var root = new SceneObject("effect").Add(Bursting(5));
        var child = new SceneObject("sparks", root.Transform).Add(Bursting(3));
        // Playing the root also starts the system below it: the child is not played here, yet it
        // must still be running when the stop leaves children out.
        root.Play();
        runtime.Step(0.02f);

        if (clear) root.StopAndClear(withChildren);
        else root.StopEmission(withChildren);

        Assert.False(root.IsPlaying);
        Assert.Equal(clear ? 0 : 5, root.ParticleCount);
        Assert.Equal(!withChildren, child.IsPlaying);
        // The child loses its particles only when both flags are true; in the other three cases
        // its burst of 3 is still alive.
        Assert.Equal(clear && withChildren ? 0 : 3, child.ParticleCount);
    }

    /// <summary>
    /// The burst comes at time 0 and its particles live 5 s, far longer than the single step of
    /// 0.02 s, so the count stays at the burst size until something clears it.
    /// </summary>
    static ParticleSystem Bursting(int count) => new()
    {
        Duration = 1f, Bursts = [new ParticleBurst(0f, count)], StartLifetime = 5f,
    };

    [Fact]
    public void Show_and_hide_switch_the_objects_own_flag()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        parent.Hide();
        Assert.False(parent.ActiveSelf);
        // Hiding the parent leaves the child's own flag set, which is why showing the parent alone
        // brings the child back.
        Assert.True(child.ActiveSelf);
        parent.Show();
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void WaitFor_shares_one_wait_per_duration_across_scene_loads()
    {
        // The table starts over when full, at a miss; taking the half last leaves no miss to clear it before the checks.
        var quarter = 0.25f.WaitFor();
        var half = 0.5f.WaitFor();
        Assert.Same(half, 0.5f.WaitFor());
        Assert.NotSame(half, quarter);
        Assert.Equal(0.5f, half.Seconds);
        // Resetting the runtime must not drop the table: the same half-second wait has to come
        // back.
        Runtime.Reset();
        Assert.Same(half, 0.5f.WaitFor());
    }

    [Fact]
    public void Two_routines_on_one_wait_each_resume_after_their_own_yield()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var resumed = new List<(string, float)>();
        host.StartRoutine(WaitThenNote("first", resumed));
        // Four steps of 0.0625 s put the second start at 0.25 s, so the shared wait ends at 0.5 s
        // for the first routine and 0.75 s for the second. A shared object that kept its own end
        // time would mix them up. The step is a power of two, so the sums are exact and need no
        // tolerance.
        for (int i = 0; i < 4; i++) runtime.Step(0.0625f);
        host.StartRoutine(WaitThenNote("second", resumed));
        for (int i = 0; i < 12; i++) runtime.Step(0.0625f);
        Assert.Equal([("first", 0.5f), ("second", 0.75f)], resumed);
    }

    IEnumerator WaitThenNote(string name, List<(string, float)> into)
    {
        yield return 0.5f.WaitFor();
        into.Add((name, Time.Now));
    }

    [Fact]
    public void The_cache_of_waits_stays_small_when_every_duration_is_new()
    {
        // The durations run from 0.1 s to about 1.1 s, so a table that kept them all would hold
        // thousands.
        for (int i = 0; i < 10_000; i++) (0.1f + i * 0.0001f).WaitFor();
        // Reads a private static field by its name; renaming WaitDictionary breaks this test at
        // run time, not at compile time.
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
        // The result is null for a reference type and 0 for an int, and each of the two calls
        // leaves its own error line.
        Assert.Equal([NoElement, NoElement], Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void Random_covers_every_element()
    {
        var seen = new HashSet<int>();
        int[] list = [10, 20, 30];
        // With three elements, 200 draws make a missed one all but impossible.
        for (int i = 0; i < 200; i++) seen.Add(list.Random());
        Assert.Equal([10, 20, 30], seen.Order());
    }

    [Fact]
    public void Random_with_previous_never_repeats_it()
    {
        // This overload takes and returns an index, not an element: in [7, 8] a previous 0 leaves
        // only index 1. One element or none gives 0, without the error line of the plain form. For
        // three elements a previous of -1 rules out index 2, as if it wrapped to the last.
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
        // In a cyclic order no element of a longer list keeps its place, so a pair has a single
        // outcome, the swap.
        for (int i = 0; i < 20; i++) Assert.Equal([2, 1], pair.Shuffle());
        Assert.Equal([1, 2], pair);
        Assert.Equal([9], new[] { 9 }.Shuffle());
        int[] five = [0, 1, 2, 3, 4];
        for (int i = 0; i < 50; i++)
        {
            var shuffled = five.Shuffle();
            // Sorting back to the input shows that nothing was lost or doubled. The values equal
            // their indexes, so finding k at place k would mean an element that had not moved.
            Assert.Equal(five, shuffled.Order());
            for (int k = 0; k < five.Length; k++) Assert.NotEqual(k, shuffled[k]);
        }
        Assert.Empty(Array.Empty<int>().Shuffle());
    }

    /// <summary>
    /// The first number is applied along z. A gap of 0.00001 counts as no gap and gives zero
    /// instead of a unit vector, while a gap of 3 is scaled to length 1.
    /// </summary>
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

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 stays 00:59. Whole hours drop out: 3725 s is 1 h 2
    /// min 5 s and reads 02:05.
    /// </summary>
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
        // The product wraps to -1000. The compiler rejects an overflowing constant, so the
        // expected value needs unchecked.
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
        // Zero anchor, pivot and position pin the button to one corner, where it covers 0 to 200
        // on both axes: (100, 100) is on it and (500, 500) is not.
        button.Add(new RectTransform { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = Vector2.Zero, SizeDelta = new Vector2(200, 200) });
        var image = button.Add(new Image());
        var ui = UiSystem.Current;

        PointAt(new Vector2(100, 100));
        Assert.True(ui.IsPointerOverUIObject());
        PointAt(new Vector2(500, 500));
        Assert.False(ui.IsPointerOverUIObject());
        // The point that counted before must stop counting, so the canvas beneath the image does
        // not count by itself.
        image.RaycastTarget = false;
        PointAt(new Vector2(100, 100));
        Assert.False(ui.IsPointerOverUIObject());
    }

    void PointAt(Vector2 screen)
    {
        Touchscreen.Current.SetPrimaryTouch(false, screen);
        // The step lets the runtime take in the new touch position before the test asks the UI
        // about it.
        runtime.Step(0.016f);
    }

    sealed class Host : Component;
}
