/*
 * Exercises the HUD through a ServiceRig: the fade screen, the money label with its save file, the
 * punch on a money change and the next-level button. The tests start the rig, run frames of 0.02 s
 * past the moment of interest and read the HUD's fields. What the load depends on, such as a saved
 * total or the culture, is put in place before Start.
 */
using Engine;
using Korvel.Tests.Foundation;

namespace Korvel.Tests.Services;

public class UIManagerTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Alpha is sampled at about 0.48, 0.68 and 0.88 s: still full, part way, then zero.
    /// </summary>
    [Fact]
    public void The_screen_is_black_for_half_a_second_and_clear_at_0_85()
    {
        var rig = new ServiceRig().Start();
        var fade = rig.Ui.fade;
        Assert.Equal(new Color(0, 0, 0, 1), fade.Color);
        ServiceRig.Run(0.48f);
        Assert.Equal(1f, fade.Color.A);
        ServiceRig.Run(0.2f);
        Assert.InRange(fade.Color.A, 0.01f, 0.99f);
        ServiceRig.Run(0.2f);
        Assert.Equal(0f, fade.Color.A);
    }

    /// <summary>
    /// The fade to black ends between 0.3 and 0.4 s. The kill comes 0.1 s into the second fade and
    /// the next 0.5 s would have covered its rest, so a count still at 1 shows the action was
    /// dropped.
    /// </summary>
    [Fact]
    public void A_fade_runs_its_action_at_its_end_and_not_when_killed()
    {
        var rig = new ServiceRig().Start();
        ServiceRig.Run(1f);
        int done = 0;
        rig.Ui.FadeScreen(() => done++);
        ServiceRig.Run(0.3f);
        Assert.Equal(0, done);
        ServiceRig.Run(0.1f);
        Assert.Equal((1, 1f), (done, rig.Ui.fade.Color.A));

        rig.Ui.FadeScreen(() => done++);
        ServiceRig.Run(0.1f);
        Tween.KillAll();
        ServiceRig.Run(0.5f);
        Assert.Equal(1, done);

        // A null action is allowed, and the screen still ends fully black.
        rig.Ui.FadeScreen(null);
        ServiceRig.Run(0.4f);
        Assert.Equal(1f, rig.Ui.fade.Color.A);
    }

    [Theory]
    [InlineData(1500f, "1.5k")]
    [InlineData(999f, "999")]
    [InlineData(0f, "0")]
    public void Shows_the_total_in_short_form(float total, string text)
    {
        // The short form follows the current culture's decimal separator.
        using var culture = new CultureScope("en-US");
        var rig = new ServiceRig { StartMoney = total }.Start();
        ServiceRig.Run(0.02f);
        Assert.Equal(text, rig.Ui.moneyText.Text);
    }

    [Fact]
    public void A_saved_total_replaces_the_editor_one_at_the_first_frame_and_is_saved_on_the_event()
    {
        // The short form follows the current culture's decimal separator.
        using var culture = new CultureScope("en-US");
        SaveStore.Save(ServiceRig.MoneyFile, new UIManagerSaveData { money = 250 });
        var rig = new ServiceRig { StartMoney = 7 }.Start();
        ServiceRig.Run(0.02f);
        Assert.Equal((250f, "250"), (rig.Ui.money, rig.Ui.moneyText.Text));

        // SetMoney adds to the total instead of replacing it: 250 + 1250 = 1500, shown as 1.5k.
        // The save event then writes that sum.
        rig.Ui.SetMoney(1250f, false);
        Assert.Equal("1.5k", rig.Ui.moneyText.Text);
        SaveGameEvent.SaveGame();
        Assert.Equal(1500f, SaveStore.Load<UIManagerSaveData>(ServiceRig.MoneyFile)!.money);
    }

    [Fact]
    public void A_punch_restarts_from_scale_one_and_a_kill_leaves_scale_one()
    {
        var rig = new ServiceRig().Start();
        ServiceRig.Run(0.02f);
        // The punch scales the label's parent, not the label itself.
        var punched = rig.Ui.moneyText.Transform.Parent!;
        rig.Ui.SetMoney(1f, true);
        ServiceRig.Run(0.06f);
        Assert.NotEqual(Vector3.One, punched.LocalScale);
        // This call lands in the middle of a punch. The scale must be back at one straight away,
        // or the new punch would build on a distorted size.
        rig.Ui.SetMoney(1f, true);
        Assert.Equal(Vector3.One, punched.LocalScale);
        ServiceRig.Run(0.06f);
        Assert.NotEqual(Vector3.One, punched.LocalScale);
        Tween.KillAll();
        Assert.Equal(Vector3.One, punched.LocalScale);

        rig.Ui.SetMoney(1f, true);
        ServiceRig.Run(0.3f);
        Assert.Equal(Vector3.One, punched.LocalScale);
        // Three calls added 1 each to a total of 0; the punches cut short lost no money.
        Assert.Equal("3", rig.Ui.moneyText.Text);
    }

    /// <summary>
    /// Level index 0 brings the hand, index 2 does not. The button is asked for twice to show that
    /// a repeat leaves the same state.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_next_level_button_comes_with_the_hand_on_the_tutorial_only(int index, bool hand)
    {
        var rig = new ServiceRig { StartIndex = index }.Start();
        ServiceRig.Run(0.02f);
        rig.Ui.ShowNextLevelButton();
        rig.Ui.ShowNextLevelButton();
        Assert.True(rig.Ui.nextLevelButton.ActiveSelf);
        Assert.Equal(hand, rig.Ui.tutorialHand.ActiveSelf);
    }

    [Fact]
    public void A_money_file_that_cannot_be_used_keeps_the_editor_total()
    {
        // The JSON is well formed, but 1e39 is beyond the largest float, about 3.4e38. The load
        // logs one error and the rig's 40 stays.
        data.Write(ServiceRig.MoneyFile, "{\"money\":1e39}"u8.ToArray());
        var rig = new ServiceRig { StartMoney = 40 }.Start();
        ServiceRig.Run(0.02f);
        Assert.Equal((40f, "40"), (rig.Ui.money, rig.Ui.moneyText.Text));
        Assert.Equal(1, Log.Count(LogLevel.Error));
    }
}
