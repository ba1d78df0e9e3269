namespace Engine;

/// <summary>The shortest move that takes a sphere or capsule out of a box.</summary>
static class ShapeSeparation
{
    /// <summary>False when the shapes are apart or only touch.</summary>
    public static bool OutOfBox(in WorldShape box, in WorldShape round, out Vector3 push)
    {
        push = default;
        float r = round.Radius;
        float d2 = ShapeOverlap.NearestOnSegment(box, round, 0f, out float at);
        if (d2 >= r * r) return false;
        var p = Vector3.Lerp(round.A, round.B, at);
        var away = p - ShapeOverlap.ClosestInBox(p, box);
        float d = away.Length();
        if (d > 1e-6f)
        {
            push = away * ((r - d) / d);
            return true;
        }
        // The segment runs through the box: out across the face that takes the least travel.
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float a = Vector3.Dot(round.A - box.Center, axis);
            float b = Vector3.Dot(round.B - box.Center, axis);
            float reach = box.Half(i) + r;
            float forward = reach - MathF.Min(a, b);
            float back = reach + MathF.Max(a, b);
            if (forward < least) (least, push) = (forward, axis * forward);
            if (back < least) (least, push) = (back, axis * -back);
        }
        return true;
    }
}
