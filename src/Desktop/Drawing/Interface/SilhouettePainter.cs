using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Interface;

/// <summary>
/// Draws a rendered picture as its silhouette: every covered pixel takes the tint's colour, only the coverage
/// (alpha) of the picture is kept, so what is not yet owned shows its shape and nothing else.
/// </summary>
public sealed class SilhouettePainter : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a);
        }
        """;

    // Compiled when the first silhouette shows: most runs never draw one.
    private Shader? shader;

    public void Draw(Texture2D texture, Rectangle source, Rectangle box, Color colour)
    {
        // The batch holds the pictures before this one; they keep the default shader.
        Rlgl.DrawRenderBatchActive();
        shader ??= Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Raylib.BeginShaderMode(shader.Value);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0, colour);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (shader is { } compiled) Raylib.UnloadShader(compiled);
        shader = null;
    }
}
