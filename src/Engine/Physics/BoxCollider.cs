/*
 * Places a box in world space for each physics step: the base's UpdateWorld calls Shape, whose
 * result feeds the overlap and push-out tests.
 */
namespace Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override void Shape(in Matrix4x4 m, out WorldShape s)
    {
        // Each row carries its axis's scale: Size.X 2 under scale 3 gives a half-edge 3 long.
        var x = Row(m, 0) * (Size.X * 0.5f);
        var y = Row(m, 1) * (Size.Y * 0.5f);
        var z = Row(m, 2) * (Size.Z * 0.5f);
        s = default;
        s.Kind = ShapeKind.Box;
        s.Center = Vector3.Transform(Center, m);
        s.HalfExtents = new Vector3(x.Length(), y.Length(), z.Length());
        s.AxisX = Unit(x, Vector3.UnitX);
        s.AxisY = Unit(y, Vector3.UnitY);
        s.AxisZ = Unit(z, Vector3.UnitZ);
        // Summed absolute half-edges enclose any rotation: a unit cube turned 45° about Z reaches
        // 0.354 + 0.354 = 0.707 along X.
        var extent = Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
        s.Min = s.Center - extent;
        s.Max = s.Center + extent;
    }

    static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        // A zero-size edge has no direction; dividing would give NaN.
        return l > 1e-12f ? v / l : fallback;
    }
}
