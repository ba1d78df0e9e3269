/*
 * Checks when the physics step reports that two colliders begin or end touching, and to whom. The
 * helpers build objects that carry a collider and a ContactProbe, and the probes write into one
 * shared journal, so a test can compare the lines of both sides and their order. A test then
 * moves, hides or disables something, runs the runtime for a step and reads the journal. Contacts
 * are looked for during the step, so a change shows in the journal after the next one.
 */
using Engine;

namespace Engine.Tests.Physics;

public class ContactTests
{
    const float Step = Clock.PhysicsStep;  // one step a frame
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts from a reset runtime
    /// and an empty journal.
    /// </summary>
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();

    /// <summary>
    /// The zone has no body of its own, so a contact needs one on the other side, or one added by
    /// the test.
    /// </summary>
    SceneObject Trigger(string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add(new BoxCollider { Size = size, IsTrigger = true });
        o.Add(new ContactProbe { Journal = journal });
        return o;
    }

    /// <summary>
    /// By default a solid sphere with a body, which is what a bodiless trigger needs to report a
    /// contact.
    /// </summary>
    SceneObject Runner(string name, Vector3 at, bool body = true, bool trigger = false)
    {
        var o = new SceneObject(name) { Tag = "Player" };
        o.Transform.Position = at;
        if (body) o.Add(new Rigidbody());
        o.Add(new SphereCollider { Radius = 0.5f, IsTrigger = trigger });
        o.Add(new ContactProbe { Journal = journal });
        return o;
    }

    [Fact]
    public void A_pair_begins_once_on_both_sides_and_ends_when_apart()
    {
        Trigger("gate", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var runner = Runner("runner", Vector3.Zero);
        var body = runner.GetComponent<Rigidbody>()!;
        for (int i = 1; i <= 40; i++)
        {
            // Quarter steps are exact in a float, so i = 16 puts the sphere at exactly z 4 and i =
            // 24 at exactly z 6.
            body.MovePosition(new Vector3(0, 0, i * 0.25f));
            runtime.Step(Step);
            // Overlap runs from z 4 (sphere front at gate back) to z 6.
            if (i == 15) Assert.Empty(journal);
            // Bare touching counts as contact: at z 4 the sphere's front just meets the gate's
            // face at 4.5.
            if (i == 16) Assert.Equal(new[] { "gate begin runner", "runner begin gate" }, journal);
            // Still touching at z 6, with no begin repeated in the steps between and no end yet;
            // the end comes at i = 25, z 6.25.
            if (i == 24) Assert.Equal(2, journal.Count);
        }
        Assert.Equal(new[] { "gate begin runner", "runner begin gate", "gate end runner", "runner end gate" }, journal);
    }

    /// <summary>What one side of a pair is made of: a solid collider unless a trigger, with or without a body.</summary>
    [Flags]
    public enum Side { Solid = 0, Trigger = 1, Body = 2 }

    const bool Reports = true, Silent = false;

    [Theory]
    [InlineData(Side.Trigger, Side.Body, Reports)]  // trigger zone, solid runner with a body
    [InlineData(Side.Trigger | Side.Body, Side.Solid, Reports)]  // the trigger carries the body
    [InlineData(Side.Body, Side.Body, Silent)]  // no trigger
    [InlineData(Side.Trigger, Side.Trigger, Silent)]  // no body
    [InlineData(Side.Trigger | Side.Body, Side.Trigger | Side.Body, Reports)]
    public void A_pair_reports_only_with_a_trigger_and_a_body(Side a, Side b, bool reports)
    {
        // The unit box and the sphere half a unit away overlap in each case, so the kinds of the
        // two sides alone decide the result.
        Make("a", a, Vector3.Zero, new BoxCollider());
        Make("b", b, new Vector3(0.5f, 0, 0), new SphereCollider());
        runtime.Step(Step);
        // A reported pair writes two lines, one begin for each side.
        Assert.Equal(reports ? 2 : 0, journal.Count);
    }

    /// <summary>
    /// Solid is 0 and so means the lack of Trigger; HasFlag(Side.Solid) would be true of any value
    /// and can't be used as a test.
    /// </summary>
    void Make(string name, Side side, Vector3 at, Collider collider)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        if (side.HasFlag(Side.Body)) o.Add(new Rigidbody());
        collider.IsTrigger = side.HasFlag(Side.Trigger);
        o.Add(collider);
        o.Add(new ContactProbe { Journal = journal });
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_silently_and_enabling_it_begins_again_at_the_next_step()
    {
        var gate = Trigger("gate", Vector3.Zero, Vector3.One);
        Runner("runner", Vector3.Zero);
        runtime.Step(Step);
        // Drops the two begin lines, so that whatever is found later was written after the change.
        journal.Clear();
        var collider = gate.GetComponent<BoxCollider>()!;

        collider.Enabled = false;
        runtime.Step(Step);
        Assert.Empty(journal);
        // The contact is gone from the system's own count, not merely kept out of the journal.
        Assert.Equal(0, PhysicsSystem.Current.ContactCount);

        collider.Enabled = true;
        // Enabling writes nothing by itself; the begin lines wait for the step below.
        Assert.Empty(journal);
        runtime.Step(Step);
        Assert.Equal(new[] { "gate begin runner", "runner begin gate" }, journal);
    }

    [Fact]
    public void Hiding_an_object_ends_its_contacts_silently_and_showing_it_again_begins_them_again()
    {
        Trigger("gate", Vector3.Zero, Vector3.One);
        var runner = Runner("runner", Vector3.Zero);
        runtime.Step(Step);
        journal.Clear();

        runner.SetActive(false);
        runtime.Step(Step);
        // A second step shows that no late end line follows while the runner stays hidden.
        runtime.Step(Step);
        Assert.Empty(journal);

        runner.SetActive(true);
        runtime.Step(Step);
        Assert.Equal(new[] { "gate begin runner", "runner begin gate" }, journal);
    }

    [Fact]
    public void A_collider_enabled_while_overlapping_begins_at_the_next_step()
    {
        var gate = Trigger("gate", Vector3.Zero, Vector3.One);
        var collider = gate.GetComponent<BoxCollider>()!;
        // Disabled before the runner exists, so this pair has never been in contact when the
        // collider is enabled.
        collider.Enabled = false;
        Runner("runner", Vector3.Zero);
        runtime.Step(Step);
        Assert.Empty(journal);

        collider.Enabled = true;
        runtime.Step(Step);
        Assert.Equal(new[] { "gate begin runner", "runner begin gate" }, journal);
    }

    [Fact]
    public void A_trigger_moved_by_setting_its_transform_is_seen_where_it_stands_at_the_step()
    {
        // Tweens write transforms in the frame; the next step must see the new place.
        var axe = Trigger("axe", new Vector3(0, 0, -10), new Vector3(0.3f, 0.3f, 0.3f));
        // The runner is made without a body here, so the axe must carry the one the pair needs.
        axe.Add(new Rigidbody());
        Runner("runner", Vector3.Zero, body: false);
        runtime.Step(Step);
        Assert.Empty(journal);

        // The axe is 0.15 deep on each side of its centre, so its near face stands at z 0.25,
        // inside the runner's radius of 0.5.
        axe.Transform.Position = new Vector3(0, 0, 0.4f);
        runtime.Step(Step);
        // Both lists are sorted, so the test doesn't fix which side hears first.
        Assert.Equal(new[] { "runner begin axe", "axe begin runner" }.Order(), journal.Order());
    }

    /// <summary>
    /// Asks for a move inside the physics hook and reads the position straight back, to show
    /// whether the move takes effect at once or later in the step.
    /// </summary>
    sealed class StepMover : Component
    {
        public Rigidbody Body = null!;
        public Vector3 Target;
        public Vector3 SeenAfterMove;

        protected internal override void OnPhysicsStep()
        {
            Body.MovePosition(Target);
            SeenAfterMove = Body.Position;
        }
    }

    [Fact]
    public void A_body_move_lands_at_the_step_and_contacts_are_found_where_it_landed()
    {
        Trigger("gate", new Vector3(0, 0, 10), Vector3.One);
        var runner = Runner("runner", Vector3.Zero);
        var body = runner.GetComponent<Rigidbody>()!;

        body.MovePosition(new Vector3(0, 0, 3));
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
        // The requested move must outlast a frame without a physics step; the two frames of 0.01
        // together bring the step that carries it out.
        runtime.Step(0.01f);  // no physics step in this frame
        Assert.Equal(Vector3.Zero, runner.Transform.Position);
        runtime.Step(0.01f);
        Assert.Equal(new Vector3(0, 0, 3), runner.Transform.Position);

        var mover = runner.Add(new StepMover { Body = body, Target = new Vector3(0, 0, 10) });
        runtime.Step(Step);
        // The hook still read z 3 after asking for z 10, so the move is applied after the hook has
        // run.
        Assert.Equal(new Vector3(0, 0, 3), mover.SeenAfterMove);
        Assert.Equal(new Vector3(0, 0, 10), runner.Transform.Position);
        // The begin comes in the same step as the move, so contacts are looked for after bodies
        // have landed.
        Assert.Contains("gate begin runner", journal);
    }

    [Fact]
    public void Two_contacts_begin_in_one_step()
    {
        Trigger("left", new Vector3(-0.5f, 0, 0), Vector3.One);
        Trigger("right", new Vector3(0.5f, 0, 0), Vector3.One);
        Runner("runner", new Vector3(0, 0, -5));
        // Roots are in the order they were made, so index 2 is the runner, after left and right.
        var body = runtime.Roots[2].GetComponent<Rigidbody>()!;
        body.MovePosition(Vector3.Zero);
        runtime.Step(Step);
        // At the origin the sphere overlaps both boxes, which meet at x 0: two pairs with two
        // sides each make four lines.
        Assert.Equal(4, journal.Count);
        Assert.Contains("left begin runner", journal);
        Assert.Contains("right begin runner", journal);
        Assert.Equal(2, journal.Count(l => l.StartsWith("runner begin", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hook_that_hides_the_other_side_keeps_that_side_from_its_begin_hook()
    {
        var gate = Trigger("gate", Vector3.Zero, Vector3.One);
        var runner = Runner("runner", Vector3.Zero);
        // The probe writes its line before it calls OnBegin, so the gate's begin is in the journal
        // although the runner is hidden at once.
        gate.GetComponent<ContactProbe>()!.OnBegin = other => other.SceneObject.SetActive(false);
        runtime.Step(Step);
        // Gate's id is lower, so it hears first and hides the runner before the runner hears.
        Assert.Equal(new[] { "gate begin runner" }, journal);
        Assert.Equal(0, PhysicsSystem.Current.ContactCount);
        // Without the hook the runner stays visible, so both sides hear the new contact; the
        // journal isn't cleared and keeps the first line.
        gate.GetComponent<ContactProbe>()!.OnBegin = null;
        runner.SetActive(true);
        runtime.Step(Step);
        Assert.Equal(new[] { "gate begin runner", "gate begin runner", "runner begin gate" }, journal);
    }

    [Fact]
    public void A_disabled_component_hears_no_contacts()
    {
        var gate = Trigger("gate", Vector3.Zero, Vector3.One);
        Runner("runner", Vector3.Zero);
        // Disables the listener and not the collider, so the contact still forms and the runner
        // hears it.
        gate.GetComponent<ContactProbe>()!.Enabled = false;
        runtime.Step(Step);
        Assert.Equal(new[] { "runner begin gate" }, journal);
    }

    [Fact]
    public void Colliders_of_one_body_do_not_touch_each_other()
    {
        var runner = Runner("runner", Vector3.Zero);
        // The hand has no Rigidbody and hangs below the runner, so its collider counts as part of
        // the runner's body. A trigger, a body and an overlap are all present; the shared body is
        // what keeps the pair silent.
        var hand = new SceneObject("hand", runner.Transform);
        hand.Add(new BoxCollider { IsTrigger = true });
        hand.Add(new ContactProbe { Journal = journal });
        runtime.Step(Step);
        Assert.Empty(journal);
    }
}
