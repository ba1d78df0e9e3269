namespace Engine;

/// <summary>
/// Keys of one property of a transform under the animator: <see cref="Path"/> names children from the animator's own
/// object down ("Arm/Hand"); empty is the object itself. Values between keys are straight blends.
/// </summary>
public sealed class TransformCurve
{
    public string Path { get; init; } = "";

    public TransformProperty Property { get; init; }

    public required Keyframe[] Keys { get; init; }

    internal Vector3 Sample(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return Vector3.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        float span = keys[hi].Time - keys[lo].Time;
        float t = span > 0f ? (time - keys[lo].Time) / span : 1f;
        return Vector3.Lerp(keys[lo].Value, keys[hi].Value, t);
    }
}
