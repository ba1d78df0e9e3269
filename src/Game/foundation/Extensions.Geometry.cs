using Engine;

namespace Korvel;

public static partial class Extensions
{
    const float SamePointDistance = 0.00001f;

    /// <summary>The unit vector toward <paramref name="destination"/>; zero when the two points all but coincide.</summary>
    public static Vector3 DirectionTo(this Vector3 source, Vector3 destination)
    {
        var delta = destination - source;
        float distance = delta.Length();
        return distance > SamePointDistance ? delta / distance : Vector3.Zero;
    }

    public static Vector3 DirectionTo(this Vector3 source, Transform destination) => source.DirectionTo(destination.Position);

    public static Vector3 DirectionTo(this Transform source, Vector3 destination) => source.Position.DirectionTo(destination);

    public static Vector3 DirectionTo(this Transform source, Transform destination) => source.Position.DirectionTo(destination.Position);

    public static float DistanceTo(this Vector3 source, Vector3 destination) => Vector3.Distance(source, destination);

    public static float DistanceTo(this Vector3 source, Transform destination) => source.DistanceTo(destination.Position);

    public static float DistanceTo(this Transform source, Vector3 destination) => source.Position.DistanceTo(destination);

    public static float DistanceTo(this Transform source, Transform destination) => source.Position.DistanceTo(destination.Position);
}
