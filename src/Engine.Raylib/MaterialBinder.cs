using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Puts a runtime material's colour, texture, tiling, offset and grayscale on the lit shader before a draw. The
/// shader keeps its values between draws and only this binder sets them, so each is sent only when it changes.
/// </summary>
sealed unsafe class MaterialBinder(LitShader shader, Texture2D plain, TextureCache textures)
{
    // Not a value any material has, so the first draw sends both.
    Vector4 sentUv = new(float.NaN);
    float sentGrey = float.NaN;

    public void Apply(ref Raylib_cs.Material target, Material m)
    {
        ref var albedo = ref target.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = RaylibConvert.Colour(m.BaseColor);
        albedo.Texture = m.BaseMap != null ? textures.Get(m.BaseMap) : plain;
        var uv = UvOf(m);
        if (uv != sentUv) Raylib_cs.Raylib.SetShaderValue(shader.Shader, shader.UvTransform, sentUv = uv, ShaderUniformDataType.Vec4);
        float grey = m.GrayscaleAmount;
        if (grey != sentGrey) Raylib_cs.Raylib.SetShaderValue(shader.Shader, shader.Grayscale, sentGrey = grey, ShaderUniformDataType.Float);
    }

    /// <summary>The shader's texture transform: tiling in xy, offset in zw.</summary>
    public static Vector4 UvOf(Material m) =>
        new(m.MainTextureScale.X, m.MainTextureScale.Y, m.MainTextureOffset.X, m.MainTextureOffset.Y);
}
