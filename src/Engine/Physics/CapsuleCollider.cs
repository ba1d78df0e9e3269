namespace Engine;

/// <summary>
/// A capsule around <see cref="Center"/> standing along <see cref="Axis"/>: <see cref="Height"/> from end to end,
/// caps included. The scale along the axis stretches its height, the larger of the other two its radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public Axis Axis { get; set; } = Axis.Y;

    internal override void Shape(in Matrix4x4 m, out WorldShape s)
    {
        int a = (int)Axis;
        var along = Row(m, a);
        float alongScale = along.Length();
        float radiusScale = MathF.Max(Row(m, (a + 1) % 3).Length(), Row(m, (a + 2) % 3).Length());
        s = default;
        s.Kind = ShapeKind.Capsule;
        s.Center = Vector3.Transform(Center, m);
        s.Radius = MathF.Abs(Radius) * radiusScale;
        float half = MathF.Max(0f, MathF.Abs(Height) * 0.5f * alongScale - s.Radius);
        var dir = alongScale > 1e-12f ? along / alongScale : Vector3.UnitY;
        s.A = s.Center - dir * half;
        s.B = s.Center + dir * half;
        var r = new Vector3(s.Radius);
        s.Min = Vector3.Min(s.A, s.B) - r;
        s.Max = Vector3.Max(s.A, s.B) + r;
    }
}
