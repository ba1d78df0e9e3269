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
runtime.LoadScene(options.Scene);
return new Host(options).Run(runtime);
