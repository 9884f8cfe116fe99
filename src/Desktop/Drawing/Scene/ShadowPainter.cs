using System.Numerics;
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Animation;
using PetDash.Engine.Maths;

/// <summary>
/// Soft round contact shadows under the figures (every model but pick-ups), so they stand on the ground
/// instead of floating over it. They fade into the fog like the ground does.
/// </summary>
public sealed class ShadowPainter : IDisposable
{
    /// <summary>Shadow radius in metres for a figure of scale 1.</summary>
    private const float Radius = 0.5f;
    private const float Darkness = 0.32f;
    private const float Lift = 0.03f;

    private readonly Texture2D blob;

    public ShadowPainter() => blob = SoftDot.Create(0.15f, Color.Black);

    /// <summary>Whether a model casts a contact shadow: figures do, items (which float and spin) do not.</summary>
    public static bool Casts(ModelInfo info) => info.Kind.Length > 0 && info.Kind != "item";

    public void Draw(List<Matrix4x4> figures, in ViewSetup view)
    {
        if (figures.Count == 0) return;
        var cam = view.Camera;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(blob.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var world in figures)
        {
            var at = world.Translation;
            var distance = Vector3.Distance(at, cam.Transform.Position);
            var fog = cam.FogEnabled ? Mathx.InverseLerp(cam.FogStart, cam.FogEnd, distance) : 0f;
            var alpha = (byte)(255 * Darkness * (1f - fog));
            if (alpha == 0) continue;
            var r = Radius * new Vector3(world.M11, world.M12, world.M13).Length();
            Rlgl.Color4ub(0, 0, 0, alpha);
            Corner(at + new Vector3(-r, Lift, -r), 0, 0);
            Corner(at + new Vector3(-r, Lift, r), 0, 1);
            Corner(at + new Vector3(r, Lift, r), 1, 1);
            Corner(at + new Vector3(r, Lift, -r), 1, 0);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 world, float u, float v)
    {
        var p = DrawSpace.Mirror(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(blob);
}
