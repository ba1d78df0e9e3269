namespace Engine;

/// <summary>The paths of jumps, punches and shakes, as offsets from the straight line or the start value.</summary>
static class TweenShapes
{
    /// <summary>Height, as a share of the jump power, after eased progress <paramref name="p"/> of <paramref name="jumps"/> hops.</summary>
    public static float Hop(float p, int jumps)
    {
        if (p <= 0f || p >= 1f) return 0f;
        float u = p * Math.Max(1, jumps);
        u -= MathF.Floor(u);
        // Each hop rises easing out and falls easing in: together one parabola over the hop.
        return 4f * u * (1f - u);
    }

    /// <summary>
    /// Share of the strength: <paramref name="vibrato"/> swings, each one back past the start by
    /// <paramref name="elasticity"/> of the way out, dying away to exactly zero at the end.
    /// </summary>
    public static float Punch(float p, int vibrato, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        float wave = MathF.Sin(MathF.PI * Math.Max(1, vibrato) * p);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return wave * (1f - p);
    }

    /// <summary>Draws the shake's points: the start, then one offset per vibration, then the start again.</summary>
    public static void BuildShake(TweenCore c, TweenSystem system)
    {
        ref var s = ref c.Setup;
        int segments = Math.Max(2, (int)MathF.Round(Math.Max(1, s.Count) * c.Duration));
        if (s.Waypoints == null || s.Waypoints.Length < segments + 1) s.Waypoints = system.ShakePoints(segments + 1);
        var points = s.Waypoints;
        points[0] = Vector3.Zero;
        points[segments] = Vector3.Zero;
        var dir = GameRandom.OnUnitSphere;
        for (int i = 1; i < segments; i++)
        {
            if (i > 1) dir = s.FullyRandom ? GameRandom.OnUnitSphere : Swing(dir, s.Randomness);
            float amount = s.FadeOut ? 1f - (float)i / segments : 1f;
            points[i] = dir * s.Strength * amount;
        }
        s.Segments = segments;
    }

    public static Vector3 ShakeOffset(in TweenSetup s, float p)
    {
        float x = Math.Clamp(p, 0f, 1f) * s.Segments;
        int i = Math.Min((int)x, s.Segments - 1);
        var offset = Vector3.Lerp(s.Waypoints![i], s.Waypoints[i + 1], x - i);
        return s.Snapping ? new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z)) : offset;
    }

    /// <summary>The opposite way, turned off it by up to <paramref name="randomness"/> degrees.</summary>
    static Vector3 Swing(Vector3 dir, float randomness)
    {
        var axis = Vector3.Cross(dir, GameRandom.OnUnitSphere);
        if (axis.LengthSquared() < 1e-8f) return -dir;
        float angle = GameRandom.Range(-randomness, randomness) * (MathF.PI / 180f);
        return Vector3.Transform(-dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }
}
