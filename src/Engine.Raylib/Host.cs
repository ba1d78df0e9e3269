using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop window: steps the runtime with real time, feeds it input and draws what it holds.</summary>
public sealed class Host
{
    const float HeadlessDelta = 1f / Application.DefaultFrameRate;

    readonly HostOptions options;
    SceneDrawer? scene;
    TextureCache? textures;
    UiDrawer? ui;
    InputFeeder? input;
    InputScript? script;
    AudioPlayer? audio;
    EffectDrawer? effects;
    Action poll = R.PollInputEvents;
    RenderTexture2D target;

    public Host(HostOptions options) => this.options = options;

    /// <summary>Runs until the window closes or the frame count is reached; returns the process exit code.</summary>
    public int Run(Runtime runtime)
    {
        if (options.Input != null && (script = InputScript.Load(options.Input)) == null) return 2;
        return options.Headless ? RunHeadless(runtime) : RunWindow(runtime);
    }

    int RunHeadless(Runtime runtime)
    {
        Screen.SetSize(options.Width, options.Height);
        if (options.Screenshot != null) Log.Info("A screenshot needs a window; --headless takes none.");
        for (int frame = 0; options.Frames is not int n || frame < n; frame++)
        {
            script?.Feed(frame);
            runtime.Step(HeadlessDelta);
        }
        return 0;
    }

    int RunWindow(Runtime runtime)
    {
        R.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: a virtual screen's software renderer does not offer it.
        R.SetConfigFlags(ConfigFlags.ResizableWindow);
        R.InitWindow(options.Width, options.Height, "Korvel");
        if (!R.IsWindowReady())
        {
            Log.Error("Could not open a window.");
            return 1;
        }
        R.SetWindowMinSize(180, 320);
        R.SetExitKey(KeyboardKey.Null);
        textures = new TextureCache();
        scene = new SceneDrawer(textures);
        ui = new UiDrawer(textures);
        input = new InputFeeder();
        audio = new AudioPlayer();
        effects = new EffectDrawer();
        target = R.LoadRenderTexture(R.GetScreenWidth(), R.GetScreenHeight());
        // The pacer waits between frames, not raylib, so input is polled while it waits.
        R.SetTargetFPS(0);
        var pacer = new FramePacer();
        poll = script != null ? R.PollInputEvents : input.Poll;
        int exit = 0;
        try
        {
            for (int frame = 0; !R.WindowShouldClose(); frame++)
            {
                float delta = pacer.BeginFrame();
                // By the size itself: every poll clears raylib's resized flag, and the pacer polls many times a frame.
                if (target.Texture.Width != R.GetScreenWidth() || target.Texture.Height != R.GetScreenHeight()) ResizeTarget();
                Screen.SetSize(R.GetScreenWidth(), R.GetScreenHeight());
                // A script's frames mean the same moments of play on every machine, so it runs on a fixed frame time.
                if (script != null) script.Feed(frame);
                else input.Feed();
                runtime.Step(frame == 0 || script != null ? HeadlessDelta : delta);
                audio.Update();
                DrawFrame();
                bool last = options.Frames is int n && frame + 1 >= n;
                if (last && options.Screenshot != null && !SaveScreenshot(options.Screenshot)) exit = 1;
                if (last) break;
                pacer.WaitForNextFrame(Application.TargetFrameRate, poll);
            }
        }
        finally
        {
            audio.Dispose();
            textures.Dispose();
            R.UnloadRenderTexture(target);
            R.CloseWindow();
        }
        return exit;
    }

    void ResizeTarget()
    {
        R.UnloadRenderTexture(target);
        target = R.LoadRenderTexture(R.GetScreenWidth(), R.GetScreenHeight());
    }

    void DrawFrame()
    {
        var registry = RenderRegistry.Current;
        var cam = registry.MainCamera;
        R.BeginTextureMode(target);
        R.ClearBackground(RaylibConvert.Colour(cam?.Background ?? Color.Black));
        if (SceneDrawer.ViewOf(cam) is Camera3D view)
        {
            R.BeginMode3D(view);
            scene!.Draw(registry);
            ui!.DrawWorldSpace();
            effects!.Draw(registry, view);
            R.EndMode3D();
        }
        ui!.DrawScreenSpace();
        R.EndTextureMode();

        R.BeginDrawing();
        R.ClearBackground(Raylib_cs.Color.Black);
        var tex = target.Texture;
        // Render textures come out upside down.
        R.DrawTextureRec(tex, new Rectangle(0, 0, tex.Width, -tex.Height), Vector2.Zero, Raylib_cs.Color.White);
        // Presenting can take milliseconds; a poll just before it keeps a brief click from falling wholly inside.
        poll();
        R.EndDrawing();
    }

    bool SaveScreenshot(string file)
    {
        var image = R.LoadImageFromTexture(target.Texture);
        unsafe { R.ImageFlipVertical(&image); }
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null) Directory.CreateDirectory(dir);
        bool ok = R.ExportImage(image, file);
        R.UnloadImage(image);
        if (ok) Log.Info($"Screenshot written to {file}");
        else Log.Error($"Could not write the screenshot {file}");
        return ok;
    }
}
