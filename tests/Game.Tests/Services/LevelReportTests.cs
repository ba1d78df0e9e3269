/*
 * Checks when the reports of a started and a finished level go out, and how the analytics bridge
 * is made and kept over scene loads. LevelStarted needs two things, analytics being ready and the
 * level having loaded its number, and the tests bring them about in either order with calls to
 * OnStartGame in between. With WithBridge set to false, analytics stays off until the test calls
 * Initialize or something first uses the bridge.
 */
using Engine;

namespace Korvel.Tests.Services;

public class LevelReportTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    static List<(string, long)> Started() => ServiceRig.Reports().Where(r => r.Report == "LevelStarted").ToList();

    [Fact]
    public void Readiness_sends_the_first_report_and_later_calls_send_nothing_more()
    {
        var rig = new ServiceRig { StartCount = 3 }.Start();
        ServiceRig.Run(0.1f);
        Assert.Equal([("LevelStarted", 3L)], Started());
        // The report above went out on readiness alone, without a call from the test; these
        // further calls must not repeat it.
        for (int i = 0; i < 3; i++) rig.Manager.GameManager.OnStartGame();
        Assert.Single(Started());
    }

    [Fact]
    public void A_call_before_readiness_sends_nothing_and_one_after_it_sends_the_report()
    {
        var rig = new ServiceRig { WithBridge = false }.Start();
        ServiceRig.Run(0.1f);
        rig.Manager.GameManager.OnStartGame();
        // Nothing has started analytics in a scene without a bridge, so the call above sends
        // nothing. After Initialize and a few frames, two calls give one report between them.
        Assert.Empty(Started());
        Analytics.Initialize();
        ServiceRig.Run(0.1f);
        rig.Manager.GameManager.OnStartGame();
        rig.Manager.GameManager.OnStartGame();
        Assert.Equal([("LevelStarted", 1L)], Started());
    }

    [Fact]
    public void Readiness_before_the_level_has_loaded_still_reports_the_saved_number()
    {
        SaveStore.Save(ServiceRig.LevelFile, new LevelManagerData { levelCount = 5, levelIndex = 2 });
        // Analytics becomes ready within this callback, ahead of the level's load.
        var rig = new ServiceRig { WithBridge = false }.Start(() =>
        {
            Analytics.Initialize();
            Runtime.Current.Step(0.02f);
            Runtime.Current.Step(0.02f);
        });
        rig.Manager.GameManager.OnStartGame();
        rig.Manager.GameManager.OnStartGame();
        // Analytics is ready, but the level has not read its file; a report sent now could not
        // carry the saved 5.
        Assert.Empty(Started());
        // These frames load the level, and the report goes out with no further call and with the
        // saved number.
        ServiceRig.Run(0.04f);
        Assert.Equal([("LevelStarted", 5L)], Started());
    }

    [Fact]
    public void No_report_goes_out_while_the_level_changes_and_the_next_scene_reports_at_its_first_tap()
    {
        // Without a bridge in the scene the completion report makes one, and readiness comes during the fade.
        var rig = new ServiceRig { WithBridge = false }.Start();
        ServiceRig.Run(1f);
        rig.NextLevel();
        // The whole list is compared, so a LevelStarted sent during the fade or on the reload
        // would fail here.
        Assert.Equal([("LevelCompleted", 1L)], ServiceRig.Reports());
        // The bridge made by the completion report is a kept object, so it is still there after
        // the reload.
        Assert.Contains(Runtime.Current.KeptObjects, o => o.Name == "SingletonObject" && o.GetComponent<KestrinManager>() != null);

        rig.Manager.GameManager.OnStartGame();
        Assert.Equal([("LevelCompleted", 1L), ("LevelStarted", 2L)], ServiceRig.Reports());
    }

    [Fact]
    public void Readiness_with_the_locator_s_scene_gone_reaches_nothing()
    {
        var rig = new ServiceRig().Start();
        // Loading a scene without a locator destroys the rig's services before readiness arrives,
        // so the readiness callback finds no one to report for and must not log an error either.
        Runtime.Current.RegisterScene(1, () => new SceneObject("Empty"));
        Runtime.Current.LoadScene(1);
        ServiceRig.Run(0.1f);
        Assert.True(AnalyticsService.Current.IsReady);
        Assert.True(rig.Manager.SceneObject.IsDestroyed);
        Assert.Empty(ServiceRig.Reports());
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_bridge_of_the_first_load_stays_and_later_copies_remove_themselves()
    {
        var rig = new ServiceRig().Start();
        // Taken at the first load, to compare with what is left after two reloads that each build
        // the scene, and its own bridge, again.
        var bridge = KestrinManager.Instance;
        Assert.True(AnalyticsService.Current.IsInitialized);
        ServiceRig.Run(0.1f);
        rig.NextLevel();
        rig.NextLevel();

        Assert.Same(bridge, KestrinManager.Instance);
        Assert.Same(bridge, Scene.FindFirst<KestrinManager>());
        Assert.Equal(["Bridge"], Runtime.Current.KeptObjects.Select(o => o.Name));
        // A copy that failed to remove itself would show up among the scene's roots, or as a
        // second name in the kept objects above.
        Assert.DoesNotContain(Runtime.Current.Roots, o => o.GetComponent<KestrinManager>() != null);
        Assert.Single(Started());
    }

    [Fact]
    public void Without_a_bridge_in_the_scene_the_first_use_makes_a_kept_one()
    {
        new ServiceRig { WithBridge = false }.Start();
        Assert.False(AnalyticsService.Current.IsInitialized);
        // Reading Instance is what makes the object, so analytics is checked as off before this
        // line and as on after it.
        var bridge = KestrinManager.Instance;
        Assert.Equal("SingletonObject", bridge.SceneObject.Name);
        Assert.Contains(bridge.SceneObject, Runtime.Current.KeptObjects);
        Assert.True(AnalyticsService.Current.IsInitialized);
        Assert.Same(bridge, KestrinManager.Instance);
    }

    [Fact]
    public void Saving_with_no_saved_entity_writes_nothing()
    {
        Runtime.Reset();
        // The save event is static and may still hold entities of other tests; one of them would
        // write a file here.
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        GameManager gameManager = null!;
        Runtime.Current.BuildScene(() => gameManager = new SceneObject("Manager").Add(new GameManager()));
        gameManager.SaveGame();
        // A folder that was not made and one that is empty both count as nothing written.
        Assert.False(Directory.Exists(data.Folder) && Directory.EnumerateFileSystemEntries(data.Folder).Any());
    }
}
