using Engine;
using Korvel.Tests.Services;

namespace Korvel.Tests;

/// <summary>The game's own scene booted for the App's first-level input script, in the script's window.</summary>
static class FirstLevel
{
    /// <summary>The host's fixed frame time, at which the script's frame numbers were written.</summary>
    public const float FrameTime = 1f / Application.DefaultFrameRate;

    /// <summary>Boots the scene and loads the script; feed it each frame before stepping that frame.</summary>
    public static InputScript Start()
    {
        MainSceneTests.Boot();
        // The window the script's pixels are in.
        Screen.SetSize(540, 960);
        return InputScript.Load(ScriptPath())!;
    }

    static string ScriptPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Korvel.sln"))) dir = dir.Parent!;
        return Path.Combine(dir.FullName, "src", "App", "scripts", "first-level.txt");
    }
}
