using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The see-through pass after the solid meshes: particles as soft dots facing the camera, trails as ribbons turned
/// toward it. Neither writes depth, so they blend over each other without cutting holes.
/// </summary>
sealed class EffectDrawer
{
    readonly Texture2D dot;

    /// <summary>Where the frame's particles and trail triangles are written down as they are drawn, when a benchmark asks.</summary>
    public DrawLog? Log { get; set; }

    public EffectDrawer()
    {
        var image = R.GenImageGradientRadial(32, 32, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = R.LoadTextureFromImage(image);
        R.UnloadImage(image);
        R.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(RenderRegistry registry, Camera3D view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawParticles(registry.ParticleSystems, view);
        DrawTrails(registry.Trails, RaylibConvert.Point(view.Position));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Every particle as a square facing the camera, all in one batch of the dot texture: the camera's axes are
    /// worked out once for the frame rather than once a particle.
    /// </summary>
    void DrawParticles(ActiveSet<ParticleSystem> systems, Camera3D view)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        // The batch takes the texture only after the mode.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(dot.Id);
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var at = RaylibConvert.Point(p.Position);
                var colour = RaylibConvert.Colour(system.ColorOf(p));
                Square(at, right * (0.5f * p.Size), up * (0.5f * p.Size), colour);
                Log?.Billboards.Add(new DrawLog.Billboard(at, p.Size, colour));
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Square(Vector3 at, Vector3 right, Vector3 up, Raylib_cs.Color c)
    {
        // A full batch is drawn and the quads go on in a fresh one, texture and mode kept.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(at - right + up, 0f, 0f);
        Corner(at - right - up, 0f, 1f);
        Corner(at + right - up, 1f, 1f);
        Corner(at + right + up, 1f, 0f);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Every trail's ribbon, in one batch of triangles.</summary>
    void DrawTrails(ActiveSet<TrailRenderer> trails, Vector3 eye)
    {
        Rlgl.DisableBackfaceCulling();
        float now = Time.Now;
        Rlgl.Begin(DrawMode.Triangles);
        for (int t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            int n = trail.PointCount + 1;
            for (int i = 0; i + 1 < n; i++) Segment(trail, i, n, now, eye);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The quad from point <paramref name="i"/> to the next; the last point is the object itself.</summary>
    void Segment(TrailRenderer trail, int i, int n, float now, Vector3 eye)
    {
        Edge(trail, i, n, now, eye, out var a0, out var a1, out var ca);
        Edge(trail, i + 1, n, now, eye, out var b0, out var b1, out var cb);
        Rlgl.CheckRenderBatchLimit(6);
        Vertex(a0, ca); Vertex(a1, ca); Vertex(b1, cb);
        Vertex(a0, ca); Vertex(b1, cb); Vertex(b0, cb);
    }

    static void Edge(TrailRenderer trail, int i, int n, float now, Vector3 eye, out Vector3 left, out Vector3 right, out Raylib_cs.Color colour)
    {
        var p = Point(trail, i, n);
        var along = Point(trail, Math.Min(i + 1, n - 1), n) - Point(trail, Math.Max(i - 1, 0), n);
        var side = Vector3.Cross(along, eye - p);
        side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
        float fade = i == n - 1 ? 0f : trail.Fade(trail.GetPoint(i), now);
        side *= 0.5f * (trail.Width + (trail.EndWidth - trail.Width) * fade);
        left = p - side;
        right = p + side;
        colour = RaylibConvert.Colour(Engine.Color.Lerp(trail.Color, trail.EndColor, fade));
    }

    static Vector3 Point(TrailRenderer trail, int i, int n) => i == n - 1 ? trail.Transform.Position : trail.GetPoint(i).Position;

    void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var q = RaylibConvert.Point(p);
        Rlgl.Vertex3f(q.X, q.Y, q.Z);
        Log?.TrailVertices.Add(new DrawLog.Vertex(q, Vector2.Zero, c, 0));
    }
}
