namespace Engine;

/// <summary>
/// A collider as it stands in the world for one step: its bounding box for the broad phase, and for the exact test
/// a box (centre, unit axes, half extents), a sphere (centre, radius) or a capsule (segment A to B, radius).
/// </summary>
struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Min, Max;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public Vector3 A, B;
    public float Radius;

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X &&
        Min.Y <= o.Max.Y && o.Min.Y <= Max.Y &&
        Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float Half(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;
}
