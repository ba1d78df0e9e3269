using Engine;

namespace Korvel.Scenes;

/// <summary>The game's build: its one scene at index 0.</summary>
public static class GameScenes
{
    public const int Main = 0;

    public static void Register(Runtime runtime) => runtime.RegisterScene(Main, MainScene.Build);
}
