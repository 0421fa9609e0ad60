using System.Numerics;
using Raylib_cs;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// The one shader the world is drawn with: a sun plus ambient light, emission, texture offset and
/// scale, and exponential-squared fog, all worked out per vertex. If the driver refuses it, raylib's default shader draws
/// unlit colours instead and the game says so once.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Light and fog are worked out per vertex: the world is faceted, so a face's light is the same
    // at its corners as anywhere on it, and fog changes slowly across a face. On a software
    // renderer the fragment work is most of a frame, and this leaves it a texture read and a mix.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragEmission;
        out float fragClear;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragColor = vertexColor;
            fragLight = unlit == 0 ? ambient + sunColor * max(dot(normal, -sunDirection), 0.0) : vec3(1.0);
            fragEmission = emission;
            float fogAmount = fogDensity * length(viewPos - position);
            fragClear = clamp(exp(-fogAmount * fogAmount), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragEmission;
        in float fragClear;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(fogColor, base.rgb * fragLight + fragEmission, fragClear), base.a);
        }
        """;

    readonly int texTransform, sunDirection, sunColor, ambient, emission, unlit, viewPos, fogColor, fogDensity;
    // The surface last sent: most draws in a row share a material, so unchanged values are not sent again.
    (Vector3 Emission, bool Unlit, Vector4 Texture)? surface;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            Skyfarer.Engine.Logging.Log.Warning("the lighting shader did not compile; drawing unlit colours");
            return;
        }
        texTransform = Raylib.GetShaderLocation(Shader, "texTransform");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
    }

    public Shader Shader { get; }
    /// <summary>False when the fallback (raylib's default shader) is in use.</summary>
    public bool IsLit { get; }

    /// <summary>Per camera: where the eye is (raylib frame), the sun, ambient light and fog.</summary>
    public void SetScene(Vector3 eye, Vector3 sunTravel, Vector3 sunRgb, Vector3 ambientRgb, Vector3 fogRgb, float density)
    {
        if (!IsLit) return;
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirection, sunTravel, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, sunRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
    }

    /// <summary>Per draw: the material's glow, lighting switch and texture placement.</summary>
    public void SetSurface(Vector3 emissionRgb, bool isUnlit, Vector2 textureOffset, Vector2 textureScale)
    {
        if (!IsLit) return;
        var wanted = (emissionRgb, isUnlit, new Vector4(textureOffset, textureScale.X, textureScale.Y));
        if (surface == wanted) return;
        surface = wanted;
        Raylib.SetShaderValue(Shader, emission, emissionRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, texTransform, wanted.Item3, ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        if (IsLit) Raylib.UnloadShader(Shader);
    }
}
