using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Loop;

/// <summary>The game's own scene taking taps whose press and release both fell between two frames, as a quick click on a trackpad does.</summary>
public class BriefTapTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    static void Tap(Vector2 at)
    {
        Touchscreen.Current.SetPrimaryTouch(true, at);
        Touchscreen.Current.SetPrimaryTouch(false, at);
        TestFrames.Run();
    }

    [Fact]
    public void A_tap_within_one_frame_starts_the_run_shows_the_joystick_and_presses_the_next_level_button()
    {
        MainSceneTests.Boot();
        var runner = Manager.Instance.PlayerController.CachedTransform;
        var joystick = Scene.FindFirst<FloatingJoystick>()!;
        float start = runner.Position.Z;

        // Near the top of the screen, which the joystick's area covers too.
        Tap(new Vector2(540, 1800));
        Assert.True(joystick.background.SceneObject.ActiveSelf, "the joystick shows in the frame of the tap");
        TestFrames.Run();
        Assert.False(joystick.background.SceneObject.ActiveSelf, "and hides in the next");
        TestFrames.For(0.5f);
        Assert.True(runner.Position.Z > start + 1f, "the runner runs");

        var ui = Manager.Instance.UIManager;
        ui.ShowNextLevelButton();
        TestFrames.Run();
        var button = ui.nextLevelButton.Transform.Position;
        var before = Manager.Instance;
        Tap(new Vector2(button.X, button.Y));
        for (int frame = 0; frame < 60 && Manager.Instance == before; frame++) TestFrames.Run();
        Assert.NotSame(before, Manager.Instance);
    }
}
