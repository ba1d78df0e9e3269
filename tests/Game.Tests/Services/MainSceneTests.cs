using System.Text;
using Engine;
using Korvel.Scenes;

namespace Korvel.Tests.Services;

/// <summary>The game's own scene, run headless: the HUD, the next-level button across reloads and a second run.</summary>
public class MainSceneTests : IDisposable
{
    readonly DataFolderScope data = new();

    public void Dispose() => data.Dispose();

    /// <summary>A fresh world at 1080x1920 with the game's scene loaded and its first second run.</summary>
    internal static void Boot()
    {
        SaveGameEvent.GameSaveEvent.RemoveAllListeners();
        var runtime = Runtime.Reset();
        Screen.SetSize(1080, 1920);
        GameScenes.Register(runtime);
        runtime.LoadScene(GameScenes.Main);
        ServiceRig.Run(1f);
    }

    static void Frame(bool down, Vector2 at)
    {
        Touchscreen.Current.SetPrimaryTouch(down, at);
        Runtime.Current.Step(0.02f);
    }

    /// <summary>Shows the button and taps it on screen, then runs until the scene has loaded again.</summary>
    static void PressNextLevel()
    {
        var ui = Manager.Instance.UIManager;
        ui.ShowNextLevelButton();
        Runtime.Current.Step(0.02f);
        var at = ui.nextLevelButton.Transform.Position;
        var before = Manager.Instance;
        Frame(true, new Vector2(at.X, at.Y));
        Frame(false, new Vector2(at.X, at.Y));
        for (int frame = 0; frame < 60 && Manager.Instance == before; frame++) Runtime.Current.Step(0.02f);
        Assert.NotSame(before, Manager.Instance);
        ServiceRig.Run(0.1f);
    }

    static string Label => Manager.Instance.LevelManager.levelCountText.Text;

    [Fact]
    public void The_hud_shows_the_level_and_the_money_and_next_level_carries_over_reloads_and_runs()
    {
        Boot();
        Assert.Equal("LEVEL 1", Label);
        Assert.Equal("0", Manager.Instance.UIManager.moneyText.Text);
        Assert.Equal(0, Manager.Instance.LevelManager.levelIndex);
        Assert.Equal(10, Manager.Instance.AudioManager.Transform.ChildCount);
        Assert.Same(Manager.Instance.SceneObject, Manager.Instance.GameInput.SceneObject);

        PressNextLevel();
        Assert.Equal("LEVEL 2", Label);
        Assert.Equal("{\"levelCount\":2,\"levelIndex\":1}", File.ReadAllText(data.PathOf("Level.json"), Encoding.UTF8));
        Assert.Equal("{\"money\":0.0}", File.ReadAllText(data.PathOf("UI.json"), Encoding.UTF8));

        Boot();
        Assert.Equal("LEVEL 2", Label);
        Assert.Equal(1, Manager.Instance.LevelManager.levelIndex);
        Assert.True(Runtime.Current.Roots.Single(o => o.Name == "Level 1").ActiveSelf);
        Assert.False(Runtime.Current.Roots.Single(o => o.Name == "Level 0").ActiveSelf);

        PressNextLevel();
        PressNextLevel();
        Assert.Equal(("LEVEL 4", 3), (Label, Manager.Instance.LevelManager.levelIndex));
        // After the last level play goes on from the first regular one.
        PressNextLevel();
        Assert.Equal(("LEVEL 5", 1), (Label, Manager.Instance.LevelManager.levelIndex));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }
}
