/*
 * Replays one recorded frame through direct Raylib calls. The constructor loads the shader,
 * material and dot texture, so a window must already be open. Draw then reads the log without
 * changing it: meshes first, then world quads, billboards and trails with depth writes off, and
 * last the screen quads outside the 3D mode. Dispose must run while the window is still open.
 */
using Engine.Raylib;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace FrameBudget;

/// <summary>
/// The baseline: a plain Raylib loop that draws the primitives of one logged frame again, each the usual way (a
/// mesh call per mesh with the same shader, its values set when they change; a billboard call per particle; the
/// trails' triangles and the canvases' quads as they were), with none of the host's walk over the runtime.
/// </summary>
sealed unsafe class BareLoop : IDisposable
{
    readonly DrawLog log;
    readonly LitShader lit = new();
    readonly Texture2D dot;
    Raylib_cs.Material material;

    public BareLoop(DrawLog log)
    {
        this.log = log;
        material = R.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var image = R.GenImageGradientRadial(32, 32, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = R.LoadTextureFromImage(image);
        R.UnloadImage(image);
        R.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw()
    {
        R.BeginDrawing();
        R.ClearBackground(log.Background);
        // A log without a view skips all the 3D work and draws only the screen quads.
        if (log.View is Camera3D view)
        {
            R.BeginMode3D(view);
            DrawMeshes();
            // Rlgl gathers vertices into a batch, while culling and depth switches act at once.
            // The batch is therefore flushed before each switch, or waiting vertices would be
            // drawn under the wrong state.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            // Depth is still tested but no longer written, so meshes hide what lies behind them
            // while the blended shapes don't cut each other out.
            Rlgl.DisableDepthMask();
            Quads(log.WorldUiVertices, world: true);
            Rlgl.DrawRenderBatchActive();
            foreach (var b in log.Billboards) R.DrawBillboard(view, dot, b.At, b.Size, b.Colour);
            Rlgl.Begin(DrawMode.Triangles);
            foreach (var v in log.TrailVertices)
            {
                Rlgl.Color4ub(v.Colour.R, v.Colour.G, v.Colour.B, v.Colour.A);
                Rlgl.Vertex3f(v.At.X, v.At.Y, v.At.Z);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            R.EndMode3D();
        }
        Rlgl.DisableBackfaceCulling();
        Quads(log.ScreenUiVertices, world: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        R.EndDrawing();
    }

    void DrawMeshes()
    {
        // NaN equals nothing, so the first mesh of each call sets both shader values; later ones
        // set them only on a change.
        var uv = new Vector4(float.NaN);
        float grey = float.NaN;
        // Taken by reference, so the writes below reach the map that DrawMesh reads.
        ref var albedo = ref material.Maps[(int)MaterialMapIndex.Albedo];
        foreach (var m in log.Meshes)
        {
            albedo.Color = m.Colour;
            albedo.Texture = m.Texture;
            if (m.Uv != uv) R.SetShaderValue(lit.Shader, lit.UvTransform, uv = m.Uv, ShaderUniformDataType.Vec4);
            if (m.Grey != grey) R.SetShaderValue(lit.Shader, lit.Grayscale, grey = m.Grey, ShaderUniformDataType.Float);
            R.DrawMesh(m.Mesh, material, m.World);
        }
    }

    static void Quads(List<DrawLog.Vertex> vertices, bool world)
    {
        // Four vertices make a quad, and an incomplete group at the end is skipped: with 10
        // vertices, the quads start at 0 and 4.
        for (int i = 0; i + 3 < vertices.Count; i += 4)
        {
            var first = vertices[i];
            // Makes room for the whole quad before Begin, so the batch can't fill up halfway
            // through it.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            // The first vertex's texture and colour serve all four corners.
            Rlgl.SetTexture(first.Texture);
            Rlgl.Color4ub(first.Colour.R, first.Colour.G, first.Colour.B, first.Colour.A);
            for (int k = i; k < i + 4; k++)
            {
                var v = vertices[k];
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                if (world) Rlgl.Vertex3f(v.At.X, v.At.Y, v.At.Z);
                else Rlgl.Vertex2f(v.At.X, v.At.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void Dispose()
    {
        R.UnloadTexture(dot);
        R.UnloadShader(lit.Shader);
    }
}
