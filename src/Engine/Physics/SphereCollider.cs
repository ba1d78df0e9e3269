namespace Engine;

/// <summary>A sphere around <see cref="Center"/>; the largest axis of the object's scale sizes its radius.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override void Shape(in Matrix4x4 m, out WorldShape s)
    {
        float scale = MathF.Max(Row(m, 0).Length(), MathF.Max(Row(m, 1).Length(), Row(m, 2).Length()));
        s = default;
        s.Kind = ShapeKind.Sphere;
        s.Center = Vector3.Transform(Center, m);
        s.A = s.B = s.Center;
        s.Radius = MathF.Abs(Radius) * scale;
        var r = new Vector3(s.Radius);
        s.Min = s.Center - r;
        s.Max = s.Center + r;
    }
}
