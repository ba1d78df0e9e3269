namespace Engine;

/// <summary>A volume that takes part in contacts; the shapes derive from it.</summary>
public abstract class Collider : Component
{
    /// <summary>Where the shape stood at the last physics step, in world space.</summary>
    internal WorldShape World;

    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with: the nearest on its object or a parent, if live.</summary>
    public Rigidbody? AttachedBody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.SceneObject.GetComponent<Rigidbody>();
                if (body != null) return body.IsActiveAndEnabled ? body : null;
            }
            return null;
        }
    }

    /// <summary>Brings <see cref="World"/> to where the transform stands now.</summary>
    internal void UpdateWorld() => Shape(Transform.LocalToWorld, out World);

    /// <summary>The shape placed by <paramref name="localToWorld"/> (row vectors: a local axis maps to a matrix row).</summary>
    internal abstract void Shape(in Matrix4x4 localToWorld, out WorldShape shape);

    protected internal override void OnActivated() => PhysicsSystem.Current.Add(this);

    protected internal override void OnDeactivated() => PhysicsSystem.Current.Remove(this);

    private protected static Vector3 Row(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };
}
