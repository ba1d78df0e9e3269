namespace Engine;

/// <summary>Exact overlap tests between placed shapes; touching counts as overlapping.</summary>
static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return Boxes(a, b);
        if (a.Kind == ShapeKind.Box) return BoxRound(a, b);
        if (b.Kind == ShapeKind.Box) return BoxRound(b, a);
        // Spheres are capsules whose segment is a point.
        float r = a.Radius + b.Radius;
        return SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B) <= r * r;
    }

    /// <summary>A box against a sphere or capsule: the segment's closest approach to the box, against the radius.</summary>
    static bool BoxRound(in WorldShape box, in WorldShape round)
    {
        float r2 = round.Radius * round.Radius;
        return NearestOnSegment(box, round, r2, out _) <= r2;
    }

    /// <summary>
    /// The squared distance from the box to the round shape's segment and the segment's parameter there; the search
    /// stops early at the first point found within <paramref name="enough"/>.
    /// </summary>
    internal static float NearestOnSegment(in WorldShape box, in WorldShape round, float enough, out float at)
    {
        at = 0f;
        float best = PointBoxDistanceSquared(round.A, box);
        if (round.A == round.B || best <= enough) return best;
        float end = At(box, round, 1f);
        if (end < best) (best, at) = (end, 1f);
        if (best <= enough) return best;
        // The squared distance to a convex set along a segment is convex in the segment's parameter.
        float lo = 0f, hi = 1f;
        const float g = 0.618034f;
        float m1 = hi - g * (hi - lo), m2 = lo + g * (hi - lo);
        float f1 = At(box, round, m1), f2 = At(box, round, m2);
        for (int i = 0; i < 40; i++)
        {
            if (f1 < best) (best, at) = (f1, m1);
            if (f2 < best) (best, at) = (f2, m2);
            if (best <= enough) return best;
            if (f1 < f2)
            {
                hi = m2; m2 = m1; f2 = f1;
                m1 = hi - g * (hi - lo); f1 = At(box, round, m1);
            }
            else
            {
                lo = m1; m1 = m2; f1 = f2;
                m2 = lo + g * (hi - lo); f2 = At(box, round, m2);
            }
        }
        return best;
    }

    static float At(in WorldShape box, in WorldShape round, float t) =>
        PointBoxDistanceSquared(Vector3.Lerp(round.A, round.B, t), box);

    static float PointBoxDistanceSquared(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        float sum = 0f;
        for (int i = 0; i < 3; i++)
        {
            float along = Vector3.Dot(d, box.Axis(i));
            float h = box.Half(i);
            float outside = along > h ? along - h : along < -h ? -h - along : 0f;
            sum += outside * outside;
        }
        return sum;
    }

    /// <summary>The point of the box nearest <paramref name="p"/>; p itself when inside.</summary>
    internal static Vector3 ClosestInBox(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        var q = box.Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = box.Half(i);
            q += axis * Math.Clamp(Vector3.Dot(d, axis), -h, h);
        }
        return q;
    }

    /// <summary>Separating axes: the six face normals and the nine edge crossings.</summary>
    static bool Boxes(in WorldShape a, in WorldShape b)
    {
        var t = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(a.Axis(i), t, a, b)) return false;
            if (Separated(b.Axis(i), t, a, b)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Parallel edges give no new axis; the face axes already covered that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(axis, t, a, b)) return false;
            }
        return true;
    }

    static bool Separated(Vector3 axis, Vector3 t, in WorldShape a, in WorldShape b)
    {
        float ra = 0f, rb = 0f;
        for (int i = 0; i < 3; i++)
        {
            ra += a.Half(i) * MathF.Abs(Vector3.Dot(a.Axis(i), axis));
            rb += b.Half(i) * MathF.Abs(Vector3.Dot(b.Axis(i), axis));
        }
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }

    /// <summary>Squared distance between the closest points of segments p1-q1 and p2-q2.</summary>
    internal static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps) return r.LengthSquared();
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }
}
