using Raylib_cs;
using R = Raylib_cs.Raylib;

// The start-up benchmark's baseline: a bare Raylib window of the game's size that draws one frame and closes.
R.SetTraceLogLevel(TraceLogLevel.Warning);
R.SetConfigFlags(ConfigFlags.ResizableWindow);
R.InitWindow(540, 960, "bare");
R.BeginDrawing();
R.ClearBackground(Color.SkyBlue);
R.EndDrawing();
R.CloseWindow();
