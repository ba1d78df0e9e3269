using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws what the runtime holds, one frame a call: the solid meshes through the main camera, the world-space
/// canvases and the see-through effects, then the screen-space canvases over the picture.
/// </summary>
sealed class FrameDrawer : IDisposable
{
    readonly TextureCache textures = new();
    readonly SceneDrawer scene;
    readonly UiDrawer ui;
    readonly EffectDrawer effects = new();
    DrawLog? log;

    /// <summary>Only after the window is open: it makes shaders and textures.</summary>
    public FrameDrawer()
    {
        scene = new SceneDrawer(textures);
        ui = new UiDrawer(textures);
    }

    /// <summary>Where the frames drawn are written down, for a benchmark that draws them again; none when null.</summary>
    public DrawLog? Log
    {
        get => log;
        set => log = scene.Log = effects.Log = ui.Log = value;
    }

    /// <summary>Run just before each frame is presented.</summary>
    public Action? BeforePresent { get; init; }

    /// <summary>One frame, straight into the window.</summary>
    public void Draw()
    {
        R.BeginDrawing();
        DrawContents();
        Present();
    }

    void Present()
    {
        BeforePresent?.Invoke();
        R.EndDrawing();
    }

    /// <summary>
    /// One frame into the window, also written to a PNG file; false, with an error line, when it cannot be. Reading
    /// the window back can give the frame before, so this one frame is drawn into a texture and shown from there.
    /// </summary>
    public bool DrawAndSave(string file)
    {
        var target = R.LoadRenderTexture(R.GetScreenWidth(), R.GetScreenHeight());
        R.BeginTextureMode(target);
        DrawContents();
        R.EndTextureMode();
        R.BeginDrawing();
        var tex = target.Texture;
        // Render textures come out upside down.
        R.DrawTextureRec(tex, new Rectangle(0, 0, tex.Width, -tex.Height), Vector2.Zero, Raylib_cs.Color.White);
        Present();
        bool ok = Export(target.Texture, file);
        R.UnloadRenderTexture(target);
        return ok;
    }

    static bool Export(Texture2D texture, string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        try
        {
            if (dir != null) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            Engine.Log.Error($"Could not write the screenshot {file} ({FileFault.WhyNoFolder(dir!, e)})");
            return false;
        }
        var image = R.LoadImageFromTexture(texture);
        unsafe { R.ImageFlipVertical(&image); }
        bool ok = R.ExportImage(image, file);
        R.UnloadImage(image);
        if (ok) Engine.Log.Info($"Screenshot written to {file}");
        else Engine.Log.Error($"Could not write the screenshot {file}");
        return ok;
    }

    void DrawContents()
    {
        var registry = RenderRegistry.Current;
        var cam = registry.MainCamera;
        var background = RaylibConvert.Colour(cam?.Background ?? Color.Black);
        R.ClearBackground(background);
        var view = SceneDrawer.ViewOf(cam);
        if (log != null)
        {
            log.Background = background;
            log.View = view;
        }
        if (view is Camera3D v)
        {
            R.BeginMode3D(v);
            scene.Draw(registry);
            ui.DrawWorldSpace();
            effects.Draw(registry, v);
            R.EndMode3D();
        }
        ui.DrawScreenSpace();
    }

    public void Dispose()
    {
        ui.Dispose();
        textures.Dispose();
    }
}
