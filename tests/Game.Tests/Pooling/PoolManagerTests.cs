/*
 * Pins down the contract of PoolManager: how copies are made, reused, refused and given back, and
 * how faulty tables are handled. Tests make PoolProbe templates, pass them to Build in named
 * categories, then take objects by template name and release them. The probes write their created,
 * spawn and release events to the shared PoolProbe.Journal, which Build clears, so its contents
 * show the order of the hooks as well as how many copies exist.
 */
using System.Globalization;
using Engine;
using static Korvel.Tests.Pooling.PoolFixture;
using static Korvel.Tests.TestLog;

namespace Korvel.Tests.Pooling;

public class PoolManagerTests
{
    [Fact]
    public void The_first_take_makes_a_copy_named_like_its_template_created_before_it_is_spawned()
    {
        var template = PoolProbe.Template("Wood", new Vector3(1, 2, 3));
        template.SceneObject.Transform.LocalScale = new Vector3(2, 2, 2);
        var manager = Build(Category("Production", template));
        // Building the pool makes no copies ahead of time; the first appears only on a take.
        Assert.Empty(PoolProbe.Journal);

        var copy = manager.Take("Wood");

        Assert.NotSame(template, copy);
        Assert.Equal("Wood", copy.SceneObject.Name);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.Same(copy.Transform, copy.CachedTransform);
        Assert.Equal(["created " + copy.Id, "spawn " + copy.Id], PoolProbe.Journal);
    }

    [Fact]
    public void Takes_return_the_latest_give_back_first_then_make_new_copies()
    {
        var manager = Build(Category("Paper", PoolProbe.Template("Paper")));
        var a = manager.Take("Paper");
        var b = manager.Take("Paper");
        Assert.NotSame(a, b);

        a.Release();
        b.Release();
        Assert.False(a.SceneObject.ActiveSelf);

        // The free objects come back last in, first out: b was released after a, so it is taken
        // first. Once both are out, the third take has to make a new copy.
        Assert.Same(b, manager.Take("Paper"));
        Assert.Same(a, manager.Take("Paper"));
        Assert.True(a.SceneObject.ActiveSelf);
        var c = manager.Take("Paper");
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.Equal("Paper", c.SceneObject.Name);
        Assert.Empty(Errors());
    }

    [Fact]
    public void Unknown_names_give_nothing_with_one_error_line_and_a_renamed_object_is_not_taken_back()
    {
        var manager = Build(Category("Positive", PoolProbe.Template("EmojiCool")));

        Assert.Null(manager.GetFromPool("Missing"));
        // A category's name is not a pool's name; only the templates inside it can be taken.
        Assert.Null(manager.GetFromPool("Positive"));
        Assert.Equal(2, Errors().Count);
        Assert.Contains("'Missing'", Errors()[0]);

        var taken = manager.Take("EmojiCool");
        // The name ties an object to its pool. After the change, Release leaves it active and
        // outside the pool, so the next take yields another object.
        taken.SceneObject.Name = "Renamed";
        taken.Release();
        Assert.True(taken.SceneObject.ActiveSelf);
        Assert.NotSame(taken, manager.Take("EmojiCool"));
    }

    [Fact]
    public void A_take_of_the_wrong_kind_gives_nothing_sends_the_object_back_and_says_so_once_a_pool()
    {
        var manager = Build(Category("Money", PoolProbe.Template("Money")));

        // The pool holds PoolProbe objects, so asking for Money must yield null rather than a
        // failed cast.
        Assert.Null(manager.GetFromPool<Money>("Money"));
        Assert.Null(manager.GetFromPool<Money>("Money"));

        var error = Assert.Single(Errors());
        Assert.Contains("'Money'", error);
        Assert.Contains(nameof(PoolProbe), error);
        // Both refusals gave the one copy back, so a take of its own kind finds it there.
        var probe = manager.GetFromPool<PoolProbe>("Money");
        Assert.NotNull(probe);
        string id = probe.Id.ToString(CultureInfo.InvariantCulture);
        // A single id runs through all six events: each refused take spawned and released the same
        // copy, and the last spawn is the matching take.
        Assert.Equal(["created " + id, "spawn " + id, "release " + id, "spawn " + id, "release " + id, "spawn " + id],
            PoolProbe.Journal);
    }

    /// <summary>
    /// The rows cover a template name used in two categories, an empty slot, and a repeated
    /// category name. Places count from zero, so the middle slot of three is place 1. In the last
    /// row Tissue is left out of the names to take, as it sits in the repeated category.
    /// </summary>
    public static TheoryData<string, string[], string[]> BrokenTables => new()
    {
        // table written as "category:template,template;…", "-" for an empty slot
        { "Projectile:AxeProjector;Money:Money,AxeProjector,Wood", ["AxeProjector", "Money", "Wood"], ["'AxeProjector'", "'Money'"] },
        { "Paper:Paper,-,Tissue", ["Paper", "Tissue"], ["'Paper'", "place 1"] },
        { "Paper:Paper;Money:Money;Paper:Tissue", ["Paper", "Money"], ["'Paper'"] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_entry_is_logged_and_skipped_and_the_other_pools_are_built(
        string table, string[] pooled, string[] errorMentions)
    {
        var manager = Build(Parse(table));

        var error = Assert.Single(Errors());
        foreach (var mention in errorMentions) Assert.Contains(mention, error);
        foreach (var name in pooled) Assert.Equal(name, manager.Take(name).SceneObject.Name);
        // Checked again after the takes, to show that the pools that were built work without
        // further errors.
        Assert.Single(Errors());
    }

    /// <summary>
    /// Turns "Paper:Paper,-,Tissue" into one pair, "Paper" with a template, a null and a template.
    /// Each category needs its colon, or reading parts[1] throws.
    /// </summary>
    static SerializationTypes.KeyValuePair<string, PooledObject[]>[] Parse(string table)
    {
        var categories = table.Split(';');
        var pairs = new SerializationTypes.KeyValuePair<string, PooledObject[]>[categories.Length];
        for (int i = 0; i < categories.Length; i++)
        {
            var parts = categories[i].Split(':');
            var names = parts[1].Split(',');
            var templates = new PooledObject[names.Length];
            for (int j = 0; j < names.Length; j++)
                templates[j] = names[j] == "-" ? null! : PoolProbe.Template(names[j]);
            pairs[i] = Category(parts[0], templates);
        }
        return pairs;
    }

    [Fact]
    public void A_second_give_back_of_a_free_object_is_refused_so_two_takers_never_share_it()
    {
        var manager = Build(Category("Money", PoolProbe.Template("Money")));
        var bill = manager.Take("Money");
        bill.Release();
        // Drops the events of the first take and release, so an empty journal below means that the
        // refused release ran no hook.
        PoolProbe.Journal.Clear();

        bill.Release();

        var error = Assert.Single(Errors());
        Assert.Contains("'Money'", error);
        Assert.Empty(PoolProbe.Journal);
        var first = manager.Take("Money");
        var second = manager.Take("Money");
        Assert.Same(bill, first);
        // Had the bill been stored twice, both takes would have returned the same object.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_given_back_object_stays_hidden_under_its_parent_and_its_layout_closes_the_gap()
    {
        var manager = Build(Category("Paper", PoolProbe.Template("Paper")));
        var stack = new SceneObject("Stack").Add(new ItemLayout { Spacing = new Vector3(0, 0.5f, 0) });
        var sheets = new PoolProbe[3];
        for (int i = 0; i < sheets.Length; i++)
        {
            sheets[i] = manager.Take("Paper");
            sheets[i].Transform.SetParent(stack.Transform);
        }

        sheets[1].Release();
        // Nothing calls Arrange here, so the layout needs this frame to react to the hidden sheet.
        // Sheet 2 then moves from the third slot at height 1 to the second at 0.5.
        Runtime.Current.Step(1f / 60);

        Assert.Same(stack.Transform, sheets[1].Transform.Parent);
        Assert.False(sheets[1].SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, sheets[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0.5f, 0), sheets[2].Transform.LocalPosition);
    }
}
