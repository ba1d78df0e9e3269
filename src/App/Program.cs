using Engine;
using Engine.Raylib;
using Korvel.Scenes;

var options = HostOptions.Parse(args);
if (options == null) return 2;
if (options.DataDir != null) DataFolder.Override = Path.GetFullPath(options.DataDir);

var runtime = Runtime.Current;
GameScenes.Register(runtime);
Korvel.App.EngineDemoScene.Register(runtime);
Korvel.App.UiDemoScene.Register(runtime);
PoolingDemoScene.Register(runtime);
if (!runtime.SceneIndices.Contains(options.Scene))
{
    Log.Error($"There is no scene {options.Scene}; the scenes are {string.Join(", ", runtime.SceneIndices.Order())}");
    return 2;
}
return new Host(options).Run(runtime, () => runtime.LoadScene(options.Scene));
