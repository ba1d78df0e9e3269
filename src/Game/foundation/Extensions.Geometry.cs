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

    /// <summary>
    /// A box in the object's own space around its origin and the meshes at or below it, shown or hidden. Each mesh
    /// adds only the two opposite corners of its unit box, so a turned mesh can stick out of the result.
    /// </summary>
    public static Bounds CalculateBounds(this SceneObject sceneObject)
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        RecursivelyEncapsulate(sceneObject.Transform, sceneObject.Transform, ref bounds);
        return bounds;
    }

    static void RecursivelyEncapsulate(Transform reference, Transform visited, ref Bounds bounds)
    {
        var mesh = visited.SceneObject.GetComponent<MeshRenderer>();
        if (mesh != null)
        {
            var local = mesh.LocalBounds;
            bounds.Encapsulate(reference.InverseTransformPoint(visited.TransformPoint(local.Min)));
            bounds.Encapsulate(reference.InverseTransformPoint(visited.TransformPoint(local.Max)));
        }
        for (int i = 0; i < visited.ChildCount; i++) RecursivelyEncapsulate(reference, visited.GetChild(i), ref bounds);
    }
}
