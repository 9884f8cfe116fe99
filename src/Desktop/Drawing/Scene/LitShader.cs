using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;
/// <summary>
/// The one shader every mesh is drawn with: a directional light over a sky-to-ground hemisphere ambient, a soft
/// highlight and rim, emission, and distance fog. Positions reach it in the mirrored drawing space.
/// Two variants: one takes emission and the unlit switch per draw, the other per vertex (batched shapes carry
/// them in the tangent attribute, so many shapes go in one draw).
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef VERTEX_SURFACE
        // Colour and surface are the same over a whole batched shape: not interpolating them saves setup work.
        #define PER_SHAPE flat
        in vec4 vertexTangent;
        flat out vec4 fragSurface;
        #else
        #define PER_SHAPE
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        PER_SHAPE out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            #ifdef VERTEX_SURFACE
            fragSurface = vertexTangent;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        #ifdef VERTEX_SURFACE
        flat in vec4 fragColor;
        flat in vec4 fragSurface;
        #define EMISSION fragSurface.rgb
        #define UNLIT fragSurface.w
        #else
        in vec4 fragColor;
        uniform vec4 emission;
        uniform float unlit;
        #define EMISSION emission.rgb
        #define UNLIT unlit
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            vec3 n = normalize(fragNormal);
            if (dot(n, v) < 0.0) n = -n;
            vec3 col = base.rgb;
            if (UNLIT < 0.5)
            {
                vec3 l = -lightDir;
                float ndl = max(dot(n, l), 0.0);
                // Wrapped diffuse keeps the shadow side soft, as on a bright overcast day.
                float wrap = max((dot(n, l) + 0.35) / 1.35, 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 h = normalize(l + v);
                // Powers by multiplying: pow() is costly on renderers that shade on the CPU.
                float s1 = max(dot(n, h), 0.0);
                float s2 = s1 * s1;
                float s4 = s2 * s2;
                float s8 = s4 * s4;
                float s32 = s8 * s8;
                s32 *= s32;
                float spec = s32 * s8 * 0.22 * ndl;
                float edge = 1.0 - max(dot(n, v), 0.0);
                float rim = edge * edge * edge * 0.18;
                col = base.rgb * (ambient + lightColor * mix(ndl, wrap, 0.5)) + lightColor * spec + ambientSky * rim;
            }
            col += EMISSION;
            if (fogParams.z > 0.5)
            {
                float f = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                col = mix(col, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(col, base.a);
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
