/*
 * Replays host reports against the touch screen and the keyboard and checks what each frame sees.
 * Reports are made before a step, and the step turns them into the state of that frame. A press
 * that begins and ends between two steps is therefore stretched: held in one frame, released in
 * the next.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Input;

/// <summary>How the touch and the keys report presses that the host saw between two frames, however brief.</summary>
public class BriefPressTests
{
    readonly Runtime runtime = Runtime.Reset();

    /// <summary>
    /// <paramref name="reports"/>: what the host reported before each frame, "d" down and "u" up, frames split by
    /// '|'. <paramref name="seen"/>: each frame as it saw the touch: P pressed, R released, H held, '-' up.
    /// </summary>
    [Theory]
    [InlineData("du|", "PR")]
    [InlineData("d|u|", "PR-")]
    [InlineData("d|ud|", "PRP")]
    [InlineData("d|ud|u|", "PRPR")]
    [InlineData("dudu|", "PR")]
    [InlineData("dud||u|", "PHR-")]
    [InlineData("du|d|", "PRP")]
    [InlineData("du|du|", "PRPR")]
    public void A_press_between_frames_holds_for_a_frame_and_lets_go_in_the_next(string reports, string seen)
    {
        var touch = Touchscreen.Current;
        var frames = reports.Split('|');
        var journal = "";
        // The length of seen sets the number of frames, and frames beyond the reports get none. In
        // "d|ud|" the second frame is told up and down but shows only the release, and the new
        // press appears in the third, giving "PRP".
        for (int f = 0; f < seen.Length; f++)
        {
            foreach (char c in f < frames.Length ? frames[f] : "") touch.SetPrimaryTouch(c == 'd', new Vector2(10, 20));
            runtime.Step(Frame);
            journal += touch.PressedThisFrame ? 'P' : touch.ReleasedThisFrame ? 'R' : touch.IsPressed ? 'H' : '-';
        }
        Assert.Equal(seen, journal);
    }

    [Fact]
    public void A_brief_press_is_where_the_pointer_was_and_moves_nothing()
    {
        var touch = Touchscreen.Current;
        touch.SetPrimaryTouch(true, new Vector2(10, 20));
        touch.SetPrimaryTouch(false, new Vector2(12, 21));
        runtime.Step(Frame);
        // The position is the last one reported, and the shift of (2, 1) between the two reports
        // does not show as movement.
        Assert.Equal((new Vector2(12, 21), Vector2.Zero), (touch.Position, touch.Delta));
        runtime.Step(Frame);
        Assert.True(touch.ReleasedThisFrame);
    }

    [Fact]
    public void A_key_tapped_between_frames_is_held_for_one_frame()
    {
        var keys = Keyboard.Current;
        keys.SetKey(Key.D, true);
        keys.SetKey(Key.D, false);
        runtime.Step(Frame);
        // The key is already up for the host, yet it reads as pressed for this frame.
        Assert.True(keys.IsPressed(Key.D));
        runtime.Step(Frame);
        Assert.False(keys.IsPressed(Key.D));
        Assert.False(keys.IsPressed(Key.A));
    }

    [Fact]
    public void A_script_that_touches_and_releases_in_one_frame_taps()
    {
        // The script's y runs from the top and the pointer's from the bottom, so a height of 100
        // turns y 30 into 70.
        Screen.SetSize(100, 100);
        string file = Path.GetTempFileName();
        File.WriteAllText(file, "2 touch 10 30\n2 release\n");
        var script = InputScript.Load(file)!;
        // The script can still be fed after this, since Load has already read the file.
        File.Delete(file);
        var journal = "";
        for (int frame = 0; frame < 4; frame++)
        {
            // Feeding comes before the step so that frame 2 sees the press. The release, scripted
            // for the same frame, shows in frame 3.
            script.Feed(frame);
            runtime.Step(Frame);
            journal += Pointer.PressedThisFrame ? 'P' : Pointer.ReleasedThisFrame ? 'R' : '-';
        }
        Assert.Equal("--PR", journal);
        Assert.Equal(new Vector2(10, 70), Pointer.Position);
    }
}
