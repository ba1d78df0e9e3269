namespace Engine;

/// <summary>
/// Unit meshes: box 1x1x1, sphere of diameter 1, cylinder and capsule of diameter 1 and height 2 along Y,
/// plane 1x1 on XZ facing up, quad 1x1 on XY facing -Z.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
