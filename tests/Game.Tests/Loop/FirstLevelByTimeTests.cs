using System.Text;
using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests.Loop;

/// <summary>
/// The first level played by time instead of by frame. The App's script, its frames read as sixtieths of a second,
/// drives a run at 30 frames a second; each physics step's input in that run (the devices as the last frame before
/// the step took them) is then handed to the same step of a run at another rate. Every input change falls between
/// two frames at 30 a second, so each step of the other run gets exactly that input, and what is left to differ is
/// the engine's timing: the sheets carried in, the bills and the money must come out the same.
/// </summary>
public class FirstLevelByTimeTests : IDisposable
{
    const double Limit = 42;

    static readonly Key[] Keys = Enum.GetValues<Key>();

    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The devices from the step <paramref name="FirstStep"/> on, until the next entry's.</summary>
    readonly record struct StepInput(int FirstStep, bool Touching, Vector2 At, bool[] Held);

    /// <summary>What the player counts: the sheets carried into the office and the saved money and desk pile.</summary>
    readonly record struct Outcome(int Carried, string Money, string Desk);

    /// <summary>The first physics step after a frame that ends <paramref name="end"/> seconds in.</summary>
    static int StepAfter(double end) => (int)((end + Clock.Tolerance) / Clock.PhysicsStep) + 1;

    /// <summary>
    /// Plays the booted level to "LEVEL 2": <paramref name="feed"/> sets the devices before each frame, given the frame's
    /// start and end; <paramref name="record"/>, if given, takes what each frame latched, for the steps after it.
    /// </summary>
    Outcome Play(int rate, Action<double, double> feed, List<StepInput>? record = null)
    {
        float frame = 1f / rate;
        int carried = -1;
        double now = 0;
        while (now < Limit)
        {
            feed(now, now + frame);
            Runtime.Current.Step(frame);
            now += frame;
            var touch = Touchscreen.Current;
            record?.Add(new StepInput(StepAfter(now), touch.IsPressed, touch.Position, Array.ConvertAll(Keys, Keyboard.Current.IsPressed)));
            var m = Manager.Instance;
            string label = m.LevelManager.levelCountText.Text;
            if (label == "LEVEL 2") break;
            if (carried < 0 && label == "LEVEL 1" && m.PaperStack.CachedTransform.Parent == m.BossController.paperStackPosition)
                carried = m.PaperStack.Papers.Count;
        }
        Assert.True(now < Limit, $"no LEVEL 2 at {rate} frames a second");
        return new Outcome(carried, Saved("UI.json"), Saved("DeskA.json"));
    }

    static string Saved(string name) => File.ReadAllText(Path.Combine(DataFolder.Override!, name), Encoding.UTF8);

    /// <summary>The script by time: each frame is fed the script's frame at the frame's start.</summary>
    Outcome PlayTheScript(int rate, List<StepInput> record)
    {
        GameRandom.Seed(7);
        var script = FirstLevel.Start();
        return Play(rate, (start, _) => script.Feed((int)Math.Floor(start * 60 + Clock.Tolerance)), record);
    }

    /// <summary>Each frame gets the input of the first step after it, so every step reads what it read in the recording.</summary>
    Outcome PlayTheSteps(int rate, List<StepInput> recorded)
    {
        GameRandom.Seed(7);
        FirstLevel.Start();
        int at = -1;
        return Play(rate, (_, end) =>
        {
            int next = StepAfter(end);
            while (at + 1 < recorded.Count && recorded[at + 1].FirstStep <= next) at++;
            if (at < 0) return;
            var input = recorded[at];
            Touchscreen.Current.SetPrimaryTouch(input.Touching, input.At);
            for (int k = 0; k < Keys.Length; k++) Keyboard.Current.SetKey(Keys[k], input.Held[k]);
        });
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void Played_by_time_with_the_same_input_each_step_the_level_gives_the_same_sheets_bills_and_money(int rate)
    {
        var steps = new List<StepInput>();
        Outcome at30;
        using (new DataFolderScope()) at30 = PlayTheScript(30, steps);

        var atRate = PlayTheSteps(rate, steps);

        Assert.True(at30.Carried > 0, "no sheets reached the office");
        Assert.Equal(at30, atRate);
    }
}
