/*
 * Turns the particles of each effect the camera sees into quads spanned by the view's right and up
 * vectors, textured with one dot that the constructor makes and Dispose unloads. Draw sets
 * culling, depth writes and texture once for all effects, emits the quads, flushes them, then
 * restores the state. It needs an open 3D view.
 */
using Raylib_cs;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Rendering;

/// <summary>Draws particles as soft round sprites facing the camera.</summary>
public sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D dot;

    public ParticlePainter() => dot = SoftDot.Create(0.35f, Color.White);

    public void Draw(List<ParticleEffect> effects, in ViewSetup view)
    {
        if (effects.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(dot.Id);
        var right = view.Right;
        var up = view.Up;
        foreach (var fx in effects)
        {
            if (!view.Camera.Sees(fx.SceneObject)) continue;
            Rlgl.Begin((int)DrawMode.Quads);
            foreach (ref readonly var p in fx.Particles)
            {
                var c = DrawSpace.ToColor(p.Colour);
                // Invisible or sizeless particles would cost four vertices and show nothing.
                if (c.A == 0 || p.Size <= 0f) continue;
                var centre = DrawSpace.Mirror(p.Position);
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(centre - r - u, 0, 1);
                Corner(centre + r - u, 1, 1);
                Corner(centre + r + u, 1, 0);
                Corner(centre - r + u, 0, 0);
            }
            Rlgl.End();
        }
        // The quads are only queued until this flush, which must come before the state is
        // restored, or they would be drawn with depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(System.Numerics.Vector3 v, float u, float t)
    {
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
