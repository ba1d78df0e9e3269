using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Puts a runtime material's colour, texture, tiling, offset and grayscale on the lit shader before a draw.</summary>
sealed unsafe class MaterialBinder(LitShader shader, Texture2D plain, TextureCache textures)
{
    public void Apply(ref Raylib_cs.Material target, Material m)
    {
        ref var albedo = ref target.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = RaylibConvert.Colour(m.BaseColor);
        albedo.Texture = m.BaseMap != null ? textures.Get(m.BaseMap) : plain;
        var uv = new Vector4(m.MainTextureScale.X, m.MainTextureScale.Y, m.MainTextureOffset.X, m.MainTextureOffset.Y);
        Raylib_cs.Raylib.SetShaderValue(shader.Shader, shader.UvTransform, uv, ShaderUniformDataType.Vec4);
        Raylib_cs.Raylib.SetShaderValue(shader.Shader, shader.Grayscale, m.GrayscaleAmount, ShaderUniformDataType.Float);
    }
}
