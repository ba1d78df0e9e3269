using System.Runtime.ExceptionServices;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop window: steps the runtime with real time, feeds it input and draws what it holds.</summary>
public sealed class Host
{
    const float HeadlessDelta = 1f / Application.DefaultFrameRate;

    readonly HostOptions options;
    InputFeeder? input;
    InputScript? script;
    AudioPlayer? audio;
    FrameDrawer? drawer;

    public Host(HostOptions options) => this.options = options;

    /// <summary>
    /// Loads the first scene with <paramref name="load"/>, then runs until the window closes or the frame count is
    /// reached; returns the process exit code.
    /// </summary>
    public int Run(Runtime runtime, Action load)
    {
        if (options.Input != null && (script = InputScript.Load(options.Input)) == null) return 2;
        Screen.SetSize(options.Width, options.Height);
        if (!options.Headless) return RunWindow(runtime, load);
        load();
        return RunHeadless(runtime);
    }

    int RunHeadless(Runtime runtime)
    {
        if (options.Screenshot != null) Log.Info("A screenshot needs a window; --headless takes none.");
        for (int frame = 0; options.Frames is not int n || frame < n; frame++)
        {
            script?.Feed(frame);
            runtime.Step(HeadlessDelta);
        }
        return 0;
    }

    int RunWindow(Runtime runtime, Action load)
    {
        // Opening a window takes about as long as building the scene and stepping its first frame, which need no
        // window: the runtime does both on another thread meanwhile, and is handed back before anything else
        // touches it. Nothing can be pressed before the window is open, so the first frame has no input to feed.
        // A thread of its own, as starting the pool's takes milliseconds.
        ExceptionDispatchInfo? failed = null;
        var firstFrame = new Thread(() =>
        {
            try
            {
                load();
                script?.Feed(0);
                runtime.Step(HeadlessDelta);
            }
            catch (Exception e)
            {
                failed = ExceptionDispatchInfo.Capture(e);
            }
        }) { IsBackground = true, Name = "First frame" };
        firstFrame.Start();
        void HandBack()
        {
            firstFrame.Join();
            failed?.Throw();
        }
        R.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: a virtual screen's software renderer does not offer it.
        R.SetConfigFlags(ConfigFlags.ResizableWindow);
        R.InitWindow(options.Width, options.Height, "Korvel");
        if (!R.IsWindowReady())
        {
            HandBack();
            Log.Error("Could not open a window.");
            return 1;
        }
        R.SetWindowMinSize(180, 320);
        R.SetExitKey(KeyboardKey.Null);
        input = new InputFeeder();
        // The pacer waits between frames, not raylib, so input is polled while it waits.
        R.SetTargetFPS(0);
        var pacer = new FramePacer();
        Action poll = script != null ? R.PollInputEvents : input.Poll;
        // Presenting can take milliseconds; a poll just before it keeps a brief click from falling wholly inside.
        drawer = new FrameDrawer { BeforePresent = poll };
        HandBack();
        int exit = 0;
        try
        {
            for (int frame = 0; !R.WindowShouldClose(); frame++)
            {
                float delta = pacer.BeginFrame();
                if (frame > 0)
                {
                    Screen.SetSize(R.GetScreenWidth(), R.GetScreenHeight());
                    // A script's frames mean the same moments of play on every machine, so it runs on a fixed frame time.
                    if (script != null) script.Feed(frame);
                    else input.Feed();
                    runtime.Step(script != null ? HeadlessDelta : delta);
                }
                audio?.Update();
                bool last = options.Frames is int n && frame + 1 >= n;
                if (last && options.Screenshot != null)
                {
                    if (!drawer.DrawAndSave(options.Screenshot)) exit = 1;
                }
                else drawer.Draw();
                if (last) break;
                // The audio device takes milliseconds to open, which the first frame need not wait for; a sound
                // the first frame starts is heard from the second.
                audio ??= new AudioPlayer();
                pacer.WaitForNextFrame(Application.TargetFrameRate, poll);
            }
        }
        finally
        {
            audio?.Dispose();
            drawer.Dispose();
            R.CloseWindow();
        }
        return exit;
    }
}
