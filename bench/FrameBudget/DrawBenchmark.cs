using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib;
using Korvel;
using R = Raylib_cs.Raylib;

namespace FrameBudget;

/// <summary>
/// The App's busiest moments of the first level, each frozen and drawn uncapped in one window, by the host and by
/// a bare Raylib loop drawing the same primitives, in turns; prints each moment's median time per frame and the
/// median of the rounds' ratios. Needs a display (a virtual one will do).
/// </summary>
static class DrawBenchmark
{
    const int Rounds = 15;
    const int FramesPerTurn = 40;
    const double Goal = 1.1;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    readonly record struct Moment(string Name, int Frame);

    public static void Run()
    {
        Console.WriteLine("== drawing: the host beside a bare Raylib loop of the same primitives (time per frame, uncapped)");
        var moments = FindMoments();
        R.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        R.InitWindow(LevelPlay.Width, LevelPlay.Height, "Korvel draw benchmark");
        R.SetTargetFPS(0);
        try
        {
            using var drawer = new FrameDrawer();
            foreach (var m in moments) Measure(drawer, m);
        }
        finally
        {
            R.CloseWindow();
        }
    }

    /// <summary>The production line on the track (most meshes in the runner half), the tissue burst (most particles) and the office (most meshes after the hand-over).</summary>
    static Moment[] FindMoments()
    {
        using var play = new LevelPlay();
        int track = 0, burst = 0, office = 0, trackMeshes = -1, burstParticles = -1, officeMeshes = -1;
        for (int frame = 0; frame < play.Length; frame++)
        {
            if (play.Step().LevelChange) break;
            var registry = RenderRegistry.Current;
            int meshes = registry.Renderers.Count, particles = 0;
            for (int i = 0; i < registry.ParticleSystems.Count; i++) particles += registry.ParticleSystems[i].ParticleCount;
            var m = Manager.Instance;
            bool inOffice = m.CameraFollow.target == m.BossController.CachedTransform;
            if (particles > burstParticles) (burst, burstParticles) = (frame, particles);
            if (!inOffice && meshes > trackMeshes) (track, trackMeshes) = (frame, meshes);
            if (inOffice && meshes > officeMeshes) (office, officeMeshes) = (frame, meshes);
        }
        return [new("track", track), new("tissue burst", burst), new("office", office)];
    }

    static void Measure(FrameDrawer drawer, Moment moment)
    {
        using var play = new LevelPlay();
        for (int frame = 0; frame <= moment.Frame; frame++) play.Step();
        drawer.Log = new DrawLog();
        drawer.Draw();
        var log = drawer.Log;
        drawer.Log = null;
        using var bare = new BareLoop(log);
        Turn(drawer.Draw);
        Turn(bare.Draw);
        var host = new List<double>();
        var baseline = new List<double>();
        var ratios = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            // Each round in the other order, so a drift of the machine's speed weighs on both alike.
            double a, b;
            if (round % 2 == 0) { a = Turn(drawer.Draw); b = Turn(bare.Draw); }
            else { b = Turn(bare.Draw); a = Turn(drawer.Draw); }
            host.Add(a);
            baseline.Add(b);
            ratios.Add(a / b);
        }
        double ratio = Stats.Median(ratios);
        Console.WriteLine(string.Format(Invariant,
            "{0} (frame {1}: {2} meshes, {3} particles, {4} trail triangles, {5} canvas quads): host {6:0.000} ms, bare {7:0.000} ms, ratio {8:0.00} (goal at most {9:0.0}; rounds {10:0.00} to {11:0.00})",
            moment.Name, moment.Frame, log.Meshes.Count, log.Billboards.Count, log.TrailVertices.Count / 3,
            (log.WorldUiVertices.Count + log.ScreenUiVertices.Count) / 4, Stats.Median(host), Stats.Median(baseline),
            ratio, Goal, ratios.Min(), ratios.Max()));
    }

    /// <summary>Milliseconds per frame over one turn.</summary>
    static double Turn(Action draw)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerTurn; i++) draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerTurn;
    }
}
