/*
 * Draws the registry's renderers one by one with a single Raylib material that they all share. For
 * each, the binder first writes the renderer's look into that material and its shader, then the
 * unit mesh goes out under a world matrix converted to Raylib's handedness. The meshes and the
 * shader are made as the object is constructed, so a window must be open by then.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Draws the live renderers of the runtime through its main camera.</summary>
sealed unsafe class SceneDrawer
{
    readonly PrimitiveMeshes meshes = new();
    readonly LitShader lit = new();
    readonly MaterialBinder binder;
    /// <summary>
    /// Passed by ref to the binder, which rewrites its albedo map before each renderer's draw.
    /// </summary>
    Raylib_cs.Material material;

    /// <summary>Where the frame's meshes are written down as they are drawn, when a benchmark asks.</summary>
    public DrawLog? Log { get; set; }

    public SceneDrawer(TextureCache textures)
    {
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        // The default material's own texture is taken here as the plain one, before the first
        // Apply can overwrite that slot.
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
            var m = r.DrawnMaterial;
            binder.Apply(ref material, m);
            // Row vectors apply the left matrix first: the fit brings the mesh to unit form, then
            // the object places it. A cylinder generated from y 0 to 2 is shifted by -1 and so
            // spans -1 to 1 before placing.
            DrawMesh(meshes.Mesh(r.Shape), RaylibConvert.World(meshes.Fit(r.Shape) * objectToWorld), m);
            if (r.Shape != PrimitiveShape.Capsule) continue;
            // The ends reuse the material just bound. Spheres of radius 0.5 at y 0.5 and -0.5
            // close a middle of height 1, for a capsule 2 high.
            foreach (var end in PrimitiveMeshes.CapsuleEnds)
                DrawMesh(meshes.Mesh(PrimitiveShape.Sphere), RaylibConvert.World(end * objectToWorld), m);
        }
    }

    void DrawMesh(Mesh mesh, Matrix4x4 world, Material m)
    {
        Raylib_cs.Raylib.DrawMesh(mesh, material, world);
        if (Log == null) return;
        // Read back from the shared material, so the log holds the colour and texture this draw
        // used.
        ref var albedo = ref material.Maps[(int)MaterialMapIndex.Albedo];
        Log.Meshes.Add(new DrawLog.MeshDraw(mesh, world, albedo.Color, albedo.Texture, MaterialBinder.UvOf(m), m.GrayscaleAmount));
    }
}
