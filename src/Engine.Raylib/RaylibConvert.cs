namespace Engine.Raylib;

/// <summary>
/// The runtime's world is left-handed (+X right of +Z); Raylib's is right-handed. Mirroring X on the way in
/// keeps +X on the right of the screen while the runtime never knows.
/// </summary>
static class RaylibConvert
{
    static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>A world matrix of the runtime as Raylib wants it: mirrored on both sides (so no winding flip), column-major.</summary>
    public static Matrix4x4 World(Matrix4x4 m) => Matrix4x4.Transpose(MirrorX * m * MirrorX);

    public static Raylib_cs.Color Colour(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Vector4 Linear(Color c) => new(c.R, c.G, c.B, c.A);
}
