namespace Engine;

/// <summary>
/// Emits particles from its object's position along its up axis, within a cone: bursts at times of each cycle and a
/// steady rate, for <see cref="Duration"/> seconds or in cycles without end. Particles live in world space, fall by
/// their gravity and blend from the start colour to the end colour over their life. Simulated on scaled time.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = [];
    int count;
    float time;
    float rateDebt;
    bool emitting;
    bool playing;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Plays by itself each time its object is shown.</summary>
    public bool PlayOnActivate { get; set; }

    public ParticleRange StartLifetime { get; set; } = 1f;

    public ParticleRange StartSpeed { get; set; } = 3f;

    public ParticleRange StartSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Share of the world's gravity (9.81 down) the particles fall by.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; }

    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Half-angle in degrees around the object's up axis; 180 sends particles every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    public int MaxParticles { get; set; } = 200;

    /// <summary>From a play until a stop, or until a cycle that does not loop has ended and its last particle died.</summary>
    public bool IsPlaying => playing;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Fade);

    /// <summary>Starts a cycle here and on the systems below it; one already playing goes on as it is.</summary>
    public void Play() => ForTree(Transform, static s => s.PlaySelf());

    /// <summary>Ends emission here and below; live particles run out their lives.</summary>
    public void Stop() => ForTree(Transform, static s => s.StopSelf());

    /// <summary>Removes every live particle here and below.</summary>
    public void Clear() => ForTree(Transform, static s => s.count = 0);

    /// <summary>Ends emission here, and below too when <paramref name="withChildren"/>.</summary>
    public void Stop(bool withChildren)
    {
        if (withChildren) Stop();
        else StopSelf();
    }

    /// <summary>Removes the live particles here, and below too when <paramref name="withChildren"/>.</summary>
    public void Clear(bool withChildren)
    {
        if (withChildren) Clear();
        else count = 0;
    }

    static void ForTree(Transform t, Action<ParticleSystem> act)
    {
        var own = t.SceneObject.GetComponent<ParticleSystem>();
        if (own != null) act(own);
        for (int i = 0; i < t.ChildCount; i++) ForTree(t.GetChild(i), act);
    }

    void PlaySelf()
    {
        if (playing || !IsActiveAndEnabled) return;
        if (particles.Length != Math.Max(0, MaxParticles)) Resize();
        playing = emitting = true;
        time = 0f;
        rateDebt = 0f;
    }

    void StopSelf() => playing = emitting = false;

    void Resize()
    {
        var next = new Particle[Math.Max(0, MaxParticles)];
        count = Math.Min(count, next.Length);
        Array.Copy(particles, next, count);
        particles = next;
    }

    internal void Advance(float dt, Random random)
    {
        Age(dt);
        float duration = MathF.Max(Duration, 0.01f);
        float left = dt;
        // A long frame can cross several short looping cycles; past this many, the rest is not worth emitting.
        for (int cycles = 0; emitting && left > 0f && cycles < 64; cycles++)
        {
            float span = MathF.Min(left, duration - time);
            Emit(time, time + span, span, random);
            time += span;
            left -= span;
            if (time < duration) break;
            if (Looping) time = 0f;
            else emitting = false;
        }
        if (!emitting && count == 0) playing = false;
    }

    void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Bursts due in [from, to) of the cycle and the steady rate over <paramref name="span"/> seconds.</summary>
    void Emit(float from, float to, float span, Random random)
    {
        int n = 0;
        foreach (var b in Bursts)
            if (b.Time >= from && b.Time < to) n += Math.Max(0, b.Count);
        rateDebt += MathF.Max(0f, RateOverTime) * span;
        int steady = (int)rateDebt;
        rateDebt -= steady;
        n += steady;
        var origin = Transform.Position;
        var up = Transform.Up;
        for (int i = 0; i < n && count < particles.Length; i++)
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = ConeDirection(up, random) * StartSpeed.Pick(random),
                Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random)),
                Size = StartSize.Pick(random),
            };
    }

    /// <summary>Even over the cap of the cone around <paramref name="axis"/>.</summary>
    Vector3 ConeDirection(Vector3 axis, Random random)
    {
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = (float)random.NextDouble() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, side));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    // The buffer is made with the system, so its first play in a busy moment allocates nothing.
    protected internal override void OnCreated() => Resize();

    protected internal override void OnActivated()
    {
        RenderRegistry.Current.ParticleSystems.Add(this);
        Runtime.Current.System<EffectsSystem>();
        if (PlayOnActivate) PlaySelf();
    }

    /// <summary>A hidden system keeps nothing for its next showing.</summary>
    protected internal override void OnDeactivated()
    {
        RenderRegistry.Current.ParticleSystems.Remove(this);
        StopSelf();
        count = 0;
    }
}
