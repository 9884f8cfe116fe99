using System.Numerics;

namespace PetDash.Desktop.Drawing.Scene;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;

/// <summary>The light, ambient and fog of one view, in drawing space, as the shader takes them.</summary>
public readonly struct SceneLighting
{
    public readonly Vector3 Direction;
    public readonly Vector3 Color;
    public readonly Vector3 AmbientSky;
    public readonly Vector3 AmbientGround;
    public readonly Vector3 FogColor;

    /// <summary>Fog start, end, and 1 when on.</summary>
    public readonly Vector3 Fog;

    public SceneLighting(DirectionalLight? light, Camera camera)
    {
        if (light != null)
        {
            Direction = DrawSpace.Mirror(Mathx.NormalizeSafe(light.Direction));
            Color = Rgb(light.Colour) * light.Intensity;
            AmbientSky = Rgb(light.AmbientSky) * light.AmbientIntensity;
            AmbientGround = Rgb(light.AmbientGround) * light.AmbientIntensity;
        }
        else
        {
            // No sun in the scene: a flat, fully lit look.
            Direction = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
            Color = new Vector3(0.35f);
            AmbientSky = new Vector3(0.75f);
            AmbientGround = new Vector3(0.6f);
        }
        FogColor = Rgb(camera.FogColour);
        Fog = new Vector3(camera.FogStart, camera.FogEnd, camera.FogEnabled ? 1f : 0f);
    }

    private static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
}
