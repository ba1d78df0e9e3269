/*
 * Feeds faulty input assets to the parser and checks that each fault is logged as exactly one
 * error while the rest keeps working. Most cases take the good TestInputAsset.Json and spoil one
 * piece of its text. They then look for the faulty name in the message and check that the
 * remaining bindings or actions are still there.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Input;

public class BadInputAssetTests
{
    readonly Runtime runtime = Runtime.Reset();

    public BadInputAssetTests() => Log.Clear();

    /// <summary>
    /// Fails on no error as well as on two or more, and returns the one found so that its message
    /// can be checked. Entries of other levels are not counted.
    /// </summary>
    static LogEntry OnlyError() => Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);

    [Theory]
    [InlineData("{ \"name\": \"x\", \"maps\": [ ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"name\": \"x\" }")]
    public void A_malformed_asset_is_one_error_and_its_actions_read_zero(string json)
    {
        // The look-ups on a failed asset return usable objects and add no errors of their own, as
        // the single-error check at the end covers them too.
        var move = InputActionAsset.FromJson(json).GetActionMap("Player").GetAction("Move");
        move.Map.Enable();
        Keyboard.Current.SetKey(Key.D, true);
        runtime.Step(Frame);

        Assert.Equal(Vector2.Zero, move.ReadVector2());
        OnlyError();
    }

    [Fact]
    public void An_unknown_binding_path_is_one_error_naming_it_and_the_other_bindings_work()
    {
        // Only the right-hand key of Move is spoiled, so A must still drive it to the left.
        var map = InputActionAsset.FromJson(TestInputAsset.Json.Replace("\"<Keyboard>/d\"", "\"<Keyboard>/dee\"")).GetActionMap("Player");
        map.Enable();
        Keyboard.Current.SetKey(Key.A, true);
        runtime.Step(Frame);

        Assert.Contains("'<Keyboard>/dee'", OnlyError().Message);
        Assert.Equal(-Vector2.UnitX, map.GetAction("Move").ReadVector2());
    }

    [Theory]
    [InlineData("\"<Touchscreen>/delta\"", "\"<Mouse>/delta\"", "'<Mouse>/delta'")]
    [InlineData("StickDeadzone(min=1.401298E-45,max=10)", "Squash(x=2)", "'Squash'")]
    [InlineData("StickDeadzone(min=1.401298E-45,max=10)", "StickDeadzone(min=3,max=1)", "max")]
    [InlineData("\"path\": \"2DVector\"", "\"path\": \"3DVector\"", "'3DVector'")]
    [InlineData("\"action\": \"MoveJoystick\"", "\"action\": \"Jump\"", "'Jump'")]
    [InlineData("\"name\": \"left\",", "\"name\": \"left\", \"processors\": \"Squash(x=2)\",", "'Squash'")]
    [InlineData("\"name\": \"left\",", "\"name\": \"left\", \"processors\": \"StickDeadzone\",", "'StickDeadzone' works on 2D values and part 'left'")]
    public void A_fault_in_a_binding_is_one_error_line_naming_it(string from, string to, string named)
    {
        // Replaces the first occurrence only, so a text that appears several times is spoiled in
        // one place. The text must be present: an index of -1 would make the slice throw.
        int at = TestInputAsset.Json.IndexOf(from, StringComparison.Ordinal);
        var asset = InputActionAsset.FromJson(TestInputAsset.Json[..at] + to + TestInputAsset.Json[(at + from.Length)..]);

        Assert.Contains(named, OnlyError().Message);
        // Both actions survive, whichever binding was faulty.
        Assert.Equal(2, asset.GetActionMap("Player").Actions.Count);
    }

    [Fact]
    public void A_missing_map_or_action_is_one_error_and_a_stand_in_that_reads_zero()
    {
        var asset = InputActionAsset.FromJson(TestInputAsset.Json);
        var jump = asset.GetActionMap("Player").GetAction("Jump");
        Assert.Contains("'Jump'", OnlyError().Message);

        // The check allows one error in the whole log, so the first must be cleared before the
        // second fault.
        Log.Clear();
        var other = asset.GetActionMap("Menu");
        other.GetAction("Click");
        Assert.Contains("'Menu'", OnlyError().Message);
        Assert.Equal(Vector2.Zero, jump.ReadVector2());
    }
}
