using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Draws the live renderers of the runtime through its main camera.</summary>
sealed unsafe class SceneDrawer
{
    readonly PrimitiveMeshes meshes = new();
    readonly LitShader lit = new();
    readonly MaterialBinder binder;
    Raylib_cs.Material material;

    public SceneDrawer(TextureCache textures)
    {
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        binder = new MaterialBinder(lit, material.Maps[(int)MaterialMapIndex.Albedo].Texture, textures);
    }

    /// <summary>The Raylib camera for the runtime's main camera; null when the scene has none.</summary>
    public static Camera3D? ViewOf(Camera? cam)
    {
        if (cam == null) return null;
        var t = cam.Transform;
        var pos = t.Position;
        return new Camera3D
        {
            Position = RaylibConvert.Point(pos),
            Target = RaylibConvert.Point(pos + t.Forward),
            Up = RaylibConvert.Point(t.Up),
            FovY = cam.FieldOfView,
            Projection = Raylib_cs.CameraProjection.Perspective,
        };
    }

    public void Draw(RenderRegistry registry)
    {
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var objectToWorld = r.Transform.LocalToWorld;
            binder.Apply(ref material, r.DrawnMaterial);
            Raylib_cs.Raylib.DrawMesh(meshes.Mesh(r.Shape), material, RaylibConvert.World(meshes.Fit(r.Shape) * objectToWorld));
            if (r.Shape != PrimitiveShape.Capsule) continue;
            foreach (var end in PrimitiveMeshes.CapsuleEnds)
                Raylib_cs.Raylib.DrawMesh(meshes.Mesh(PrimitiveShape.Sphere), material, RaylibConvert.World(end * objectToWorld));
        }
    }
}
