/*
 * Checks that the tutorial turns a fresh screen tap into one level-start event per scene load. The
 * constructor resets the runtime and registers scene 0, but leaves loading to the tests, so that
 * one of them can press before the load. The counters live outside the scene and add up across
 * reloads.
 */
using Engine;

namespace Korvel.Tests.Services;

public class TutorialTests
{
    readonly EventChannel levelStart = new();
    int raised;
    int loads;

    public TutorialTests()
    {
        var runtime = Runtime.Reset();
        levelStart.AddListener(() => raised++);
        runtime.RegisterScene(0, () =>
        {
            loads++;
            var manager = new SceneObject("Manager");
            manager.Add(new Manager());
            manager.Add(new GameManager());
            new SceneObject("Tutorial").Add(new Tutorial { LevelStartEvent = levelStart });
        });
    }

    /// <summary>
    /// Sets the touch before the step, so that this very step sees it.
    /// </summary>
    static void Frame(bool down)
    {
        Touchscreen.Current.SetPrimaryTouch(down, new Vector2(100, 100));
        Runtime.Current.Step(0.016f);
    }

    [Fact]
    public void The_first_tap_raises_the_event_once_in_its_frame()
    {
        Runtime.Current.LoadScene(0);
        Frame(false);
        Assert.Equal(0, raised);
        Frame(true);
        Assert.Equal(1, raised);
        Frame(true);
        Frame(false);
        Frame(true);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// The finger is already down when the scene loads, so nothing counts as a tap until it has
    /// been lifted and pressed again.
    /// </summary>
    [Fact]
    public void A_press_held_from_before_the_scene_is_no_tap()
    {
        Frame(true);
        Runtime.Current.LoadScene(0);
        Frame(true);
        Frame(true);
        Assert.Equal(0, raised);
        Frame(false);
        Frame(true);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_level_start_is_raised_once_per_load_whichever_source_comes_first()
    {
        Runtime.Current.LoadScene(0);
        Frame(false);
        Frame(true);
        Manager.Instance.GameManager.RaiseLevelStart(levelStart);
        Assert.Equal(1, raised);

        // The second load swaps the order: the direct raise comes first and the tap adds nothing.
        // Two loads, two raises.
        Runtime.Current.LoadScene(0);
        Frame(false);
        Manager.Instance.GameManager.RaiseLevelStart(levelStart);
        Frame(true);
        Assert.Equal((2, 2), (raised, loads));
    }
}
