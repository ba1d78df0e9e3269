using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A small lit shader: one sun and an ambient term, so primitives read as solids; the texture is tiled and shifted
/// by the material, and the colour drawn toward its grey by the material's grayscale amount.
/// </summary>
sealed class LitShader
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform float grayscale;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float light = 0.55 + 0.45 * max(dot(normalize(fragNormal), -sunDirection), 0.0);
            vec4 c = texel * colDiffuse;
            c.rgb = mix(c.rgb, vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114))), grayscale);
            finalColor = vec4(c.rgb * light, c.a);
        }
        """;

    public LitShader()
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        int sun = Raylib_cs.Raylib.GetShaderLocation(Shader, "sunDirection");
        Raylib_cs.Raylib.SetShaderValue(Shader, sun, Vector3.Normalize(new Vector3(0.3f, -1f, 0.6f)), ShaderUniformDataType.Vec3);
        UvTransform = Raylib_cs.Raylib.GetShaderLocation(Shader, "uvTransform");
        Grayscale = Raylib_cs.Raylib.GetShaderLocation(Shader, "grayscale");
    }

    public Raylib_cs.Shader Shader { get; }

    /// <summary>Tiling in xy, offset in zw.</summary>
    public int UvTransform { get; }

    public int Grayscale { get; }
}
