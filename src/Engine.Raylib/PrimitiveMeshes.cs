using Raylib_cs;

namespace Engine.Raylib;

/// <summary>One uploaded unit mesh per primitive shape, sized as <see cref="PrimitiveShape"/> describes.</summary>
sealed class PrimitiveMeshes
{
    readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
    readonly Matrix4x4[] fit = new Matrix4x4[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes()
    {
        Set(PrimitiveShape.Box, Raylib_cs.Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Set(PrimitiveShape.Sphere, Raylib_cs.Raylib.GenMeshSphere(0.5f, 16, 16), Matrix4x4.Identity);
        // Raylib's cylinder stands on its base; ours is centred.
        Set(PrimitiveShape.Cylinder, Raylib_cs.Raylib.GenMeshCylinder(0.5f, 2f, 20), Matrix4x4.CreateTranslation(0, -1f, 0));
        // A capsule is drawn as this middle part with the sphere at each end (see CapsuleEnds).
        Set(PrimitiveShape.Capsule, Raylib_cs.Raylib.GenMeshCylinder(0.5f, 1f, 20), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Set(PrimitiveShape.Plane, Raylib_cs.Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        // A quad is a plane stood up to face -Z.
        Set(PrimitiveShape.Quad, Raylib_cs.Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.CreateRotationX(-MathF.PI / 2));
    }

    void Set(PrimitiveShape shape, Mesh mesh, Matrix4x4 local)
    {
        meshes[(int)shape] = mesh;
        fit[(int)shape] = local;
    }

    public Mesh Mesh(PrimitiveShape shape) => meshes[(int)shape];

    /// <summary>Where a capsule's two end spheres sit, in its unit form.</summary>
    public static readonly Matrix4x4[] CapsuleEnds =
        [Matrix4x4.CreateTranslation(0, 0.5f, 0), Matrix4x4.CreateTranslation(0, -0.5f, 0)];

    /// <summary>Brings Raylib's generated mesh to the shape's unit form, in the runtime's row-vector convention.</summary>
    public Matrix4x4 Fit(PrimitiveShape shape) => fit[(int)shape];
}
