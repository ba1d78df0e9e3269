using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The primitives of one frame as the drawers handed them to Raylib: meshes with their material values,
/// particles, trail triangles and canvas quads. A benchmark draws them again with bare Raylib calls, to weigh
/// what the host adds to the drawing itself.
/// </summary>
sealed class DrawLog
{
    public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Colour, Texture2D Texture, Vector4 Uv, float Grey);

    public readonly record struct Billboard(Vector3 At, float Size, Raylib_cs.Color Colour);

    public readonly record struct Vertex(Vector3 At, Vector2 Uv, Raylib_cs.Color Colour, uint Texture);

    public Raylib_cs.Color Background { get; set; }

    public Camera3D? View { get; set; }

    public List<MeshDraw> Meshes { get; } = new();

    public List<Billboard> Billboards { get; } = new();

    /// <summary>Three a triangle.</summary>
    public List<Vertex> TrailVertices { get; } = new();

    /// <summary>Four a quad; world-space canvases stand in the 3D pass.</summary>
    public List<Vertex> WorldUiVertices { get; } = new();

    /// <summary>Four a quad, in window pixels from the top left.</summary>
    public List<Vertex> ScreenUiVertices { get; } = new();
}
