/*
 * Checks particle systems and trails by running the game in fixed frames and counting what is
 * alive. A system emits after Play as frames pass, through bursts at set times and a steady rate,
 * and its particles age on their own clock, apart from the system's duration. Play, Stop and Clear
 * pass down to child systems. A trail needs no start call and records its object's position as
 * frames run.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Rendering;

public class ParticleTests
{
    readonly Runtime runtime = Runtime.Reset();

    /// <summary>
    /// The lifetime is half the duration, so there is a stretch in which the particles are gone and
    /// the system still plays.
    /// </summary>
    static ParticleSystem Burst(string name, Transform? parent = null, int count = 12) =>
        new SceneObject(name, parent).Add(new ParticleSystem
        {
            Duration = 1f,
            Bursts = [new ParticleBurst(0f, count)],
            StartLifetime = 0.5f,
        });

    [Fact]
    public void A_burst_comes_at_once_lives_its_lifetime_and_the_system_stops_after_its_duration()
    {
        var effect = Burst("paper");
        Assert.False(effect.IsPlaying);
        effect.Play();
        runtime.Step(Frame);
        Assert.Equal(12, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        For(0.5f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        For(0.5f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_and_a_rate_emits_steadily()
    {
        // The lifetime of 5 s outlasts the 2 s run, so the live count equals the number emitted.
        // Bursts fall at 0.1, 0.6, 1.1 and 1.6 s.
        var effect = new SceneObject("sleep").Add(new ParticleSystem
        {
            Duration = 0.5f, Looping = true, Bursts = [new ParticleBurst(0.1f, 3)], RateOverTime = 10f, StartLifetime = 5f,
        });
        effect.Play();
        For(2f);
        // Four cycles of bursts, and 2 s at 10 a second give or take the last fraction.
        Assert.InRange(effect.ParticleCount, 4 * 3 + 19, 4 * 3 + 20);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_systems_below()
    {
        var root = Burst("effect");
        var child = Burst("sparks", root.Transform, count: 5);
        root.Play();
        Assert.True(child.IsPlaying);
        runtime.Step(Frame);
        Assert.Equal(5, child.ParticleCount);

        // Stop ends the playing but leaves live particles alone; it takes Clear to remove them.
        root.Stop();
        Assert.False(child.IsPlaying);
        Assert.Equal(5, child.ParticleCount);
        root.Clear();
        Assert.Equal(0, child.ParticleCount);
        Assert.Equal(0, root.ParticleCount);
    }

    [Fact]
    public void Particles_fall_by_their_gravity_and_fade_to_the_end_colour()
    {
        var effect = new SceneObject("drop").Add(new ParticleSystem
        {
            Bursts = [new ParticleBurst(0f, 1)], StartSpeed = 0f, GravityModifier = 1f, StartLifetime = 2f,
            StartColor = Color.Red, EndColor = Color.Blue,
        });
        effect.Play();
        runtime.Step(Frame);
        For(1f);
        var p = effect.Particles[0];
        // From rest, one second of fall is half of 9.81, about 4.9; the range leaves room for
        // adding it up frame by frame.
        Assert.InRange(p.Position.Y, -5.1f, -4.7f);
        // One second of a two-second life is a fade of 0.5, which puts the colour halfway from red
        // to blue.
        Assert.Equal(0.5f, p.Fade, 2);
        Assert.Equal(0.5f, effect.ColorOf(p).B, 2);
    }

    [Fact]
    public void Hiding_a_system_stops_and_clears_it()
    {
        var effect = Burst("emoji");
        effect.Play();
        runtime.Step(Frame);
        effect.SceneObject.SetActive(false);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        // Showing the object again doesn't resume the effect; it needs a new Play.
        effect.SceneObject.SetActive(true);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Emitting_particles_leaves_the_game_random_sequence_alone()
    {
        GameRandom.Seed(3);
        int plain = GameRandom.Range(0, 1000);
        // The same seed must give the same first number again. Had the emission drawn from
        // GameRandom, the draw below would come later in the sequence.
        GameRandom.Seed(3);
        var effect = Burst("smoke", count: 50);
        effect.Play();
        runtime.Step(Frame);
        Assert.Equal(plain, GameRandom.Range(0, 1000));
    }

    [Fact]
    public void A_trail_keeps_recent_points_drops_old_ones_and_clears()
    {
        var axe = new SceneObject("axe");
        // The half frame keeps a point's end of life away from a frame boundary, so float rounding
        // can't decide whether it is dropped.
        var trail = axe.Add(new TrailRenderer { Time = 9.5f * Frame, MinVertexDistance = 0.1f });
        for (int i = 0; i < 10; i++)
        {
            axe.Transform.Position = new Vector3(0, 0, i * 0.5f);
            runtime.Step(Frame);
        }
        // A point a frame, each kept for nine and a half frames.
        Assert.Equal(10, trail.PointCount);
        Assert.Equal(new Vector3(0, 0, 4.5f), trail.GetPoint(trail.PointCount - 1).Position);
        // The axe hasn't moved by MinVertexDistance, so no point is added, while the first is now
        // ten frames old and drops out.
        runtime.Step(Frame);
        Assert.Equal(9, trail.PointCount);
        Assert.Equal(new Vector3(0, 0, 0.5f), trail.GetPoint(0).Position);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        runtime.Step(Frame);
        // The first point after a Clear is laid down even though the object stands still.
        Assert.Equal(1, trail.PointCount);
    }
}
