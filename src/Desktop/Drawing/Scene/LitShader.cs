using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;
/// <summary>
/// The one shader every mesh is drawn with: a directional light over a sky-to-ground hemisphere ambient, a soft
/// highlight and rim, emission, and distance fog. Positions reach it in the mirrored drawing space.
/// Diffuse, ambient and rim are lit per vertex; the highlight and fog per pixel.
/// Two variants: one takes emission and the unlit switch per draw, the other per vertex (batched shapes carry
/// them in the tangent attribute, so many shapes go in one draw).
/// </summary>
public sealed class LitShader : IDisposable
{
    // On a renderer that shades on the processor the per-pixel lighting was most of the frame; the models are
    // low-poly with per-face normals, so diffuse and rim per vertex look the same. The highlight is too small to go
    // per vertex on round shapes, and fog distance interpolates badly across large ground triangles, so both take
    // interpolated vectors and finish per pixel.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef VERTEX_SURFACE
        in vec4 vertexTangent;
        #define EMISSION vertexTangent.rgb
        #define UNLIT vertexTangent.w
        #else
        uniform vec4 emission;
        uniform float unlit;
        #define EMISSION emission.rgb
        #define UNLIT unlit
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        out vec3 fragToEye;
        out vec4 fragColor;
        out vec3 fragNormal;
        // The half vector, and in w the highlight's strength (0 when unlit).
        out vec4 fragHalf;
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            fragToEye = viewPos - vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 v = normalize(fragToEye);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (dot(n, v) < 0.0) n = -n;
            vec3 col = base.rgb;
            fragNormal = n;
            fragHalf = vec4(0.0);
            if (UNLIT < 0.5)
            {
                vec3 l = -lightDir;
                float ndl = max(dot(n, l), 0.0);
                // Wrapped diffuse keeps the shadow side soft, as on a bright overcast day.
                float wrap = max((dot(n, l) + 0.35) / 1.35, 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                fragHalf = vec4(normalize(l + v), 0.22 * ndl);
                float edge = 1.0 - max(dot(n, v), 0.0);
                float rim = edge * edge * edge * 0.18;
                col = base.rgb * (ambient + lightColor * mix(ndl, wrap, 0.5)) + ambientSky * rim;
            }
            fragColor = vec4(col + EMISSION, base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragToEye;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec4 fragHalf;
        uniform vec3 lightColor;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec3 col = fragColor.rgb;
            // Interpolated vectors are a little short of unit length: one inverse root rescales their dot product.
            float nh = dot(fragNormal, fragHalf.xyz);
            float s1 = max(nh, 0.0) * inversesqrt(max(dot(fragNormal, fragNormal) * dot(fragHalf.xyz, fragHalf.xyz), 1e-8));
            // Powers by multiplying: pow() is costly on renderers that shade on the processor.
            float s2 = s1 * s1;
            float s4 = s2 * s2;
            float s8 = s4 * s4;
            float s16 = s8 * s8;
            float s32 = s16 * s16;
            col += lightColor * (s32 * s8 * fragHalf.w);
            if (fogParams.z > 0.5)
            {
                float f = clamp((length(fragToEye) - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                col = mix(col, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(col, fragColor.a);
        }
        """;

    private readonly int emissionLoc;
    private readonly int unlitLoc;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientSkyLoc;
    private readonly int ambientGroundLoc;
    private readonly int viewPosLoc;
    private readonly int fogColorLoc;
    private readonly int fogParamsLoc;

    /// <param name="perVertexSurface">Emission (rgb) and unlit (w) come from each vertex's tangent.</param>
    public unsafe LitShader(bool perVertexSurface = false)
    {
        var header = perVertexSurface ? "#version 330\n#define VERTEX_SURFACE\n" : "#version 330\n";
        Shader = Raylib.LoadShaderFromMemory(VertexSource.Replace("#version 330\n", header), FragmentSource.Replace("#version 330\n", header));
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientSkyLoc = Raylib.GetShaderLocation(Shader, "ambientSky");
        ambientGroundLoc = Raylib.GetShaderLocation(Shader, "ambientGround");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogParamsLoc = Raylib.GetShaderLocation(Shader, "fogParams");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The material every mesh is drawn with; its diffuse colour is set per draw.</summary>
    public Material Material;

    public void SetScene(in SceneLighting light, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, lightDirLoc, light.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, light.Color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientSkyLoc, light.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientGroundLoc, light.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosLoc, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLoc, light.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogParamsLoc, light.Fog, ShaderUniformDataType.Vec3);
    }

    public unsafe void SetSurface(Color color, Vector4 emission, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.SetShaderValue(Shader, emissionLoc, emission, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Unloads the material and with it the shader (the default texture stays).</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
