using System.Runtime;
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
return new Host(options).Run(runtime, () =>
{
    StartCompilingAhead();
    runtime.LoadScene(options.Scene);
});

// Some 1500 methods compile before the first frame is drawn. Given the list the last start left in the data folder,
// a spare core compiles them ahead of the threads that build the scene and open the window. Started with the scene
// build, which runs beside the window's opening, as reading the list takes milliseconds.
static void StartCompilingAhead()
{
    if (!DataFolder.TryPrepare(out _)) return;
    ProfileOptimization.SetProfileRoot(DataFolder.Path);
    ProfileOptimization.StartProfile("startup.jitprofile");
}
