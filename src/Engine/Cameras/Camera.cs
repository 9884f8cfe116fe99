using System.Numerics;

namespace PetDash.Engine.Cameras;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// The main camera: where the scene is seen from, the sky behind it and its distance fog.
/// The host draws the scene through the enabled camera tagged <see cref="MainTag"/> (or the first one without a
/// <see cref="TargetTexture"/>); cameras with a target texture draw into it instead (pet previews).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the object whose camera the scene is seen through.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;

    /// <summary>Sky: a vertical gradient from horizon to zenith (equal colours for a flat sky).</summary>
    public Colour SkyTop = Colour.FromBytes(92, 170, 255);
    public Colour SkyHorizon = Colour.FromBytes(196, 230, 255);

    public bool FogEnabled = true;
    public Colour FogColour = Colour.FromBytes(196, 230, 255);
    public float FogStart = 15f;
    public float FogEnd = 100f;

    /// <summary>When set, the camera renders into this picture rather than onto the screen.</summary>
    public RenderTextureRef? TargetTexture;

    /// <summary>Filled behind the scene instead of the sky (a clear colour keeps a preview's background see-through).</summary>
    public Colour? BackgroundColour;

    /// <summary>Bit per object layer that this camera shows.</summary>
    public int CullingMask = ~0;

    public Vector3 Forward => Transform.Forward;

    public bool Sees(SceneObject obj) => (CullingMask & (1 << (obj.Layer & 31))) != 0;

    /// <summary>
    /// Where a world point shows on a screen of <paramref name="screenSize"/> pixels (origin bottom-left);
    /// false when the point is behind the camera.
    /// </summary>
    public bool WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize, out Vector2 screenPoint, out float depth)
    {
        var t = Transform;
        var p = Vector3.Transform(worldPoint - t.Position, Quaternion.Inverse(t.Rotation));
        depth = p.Z;
        screenPoint = default;
        if (p.Z <= 1e-5f) return false;
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var x = p.X / (p.Z * tanHalf * aspect);
        var y = p.Y / (p.Z * tanHalf);
        screenPoint = new Vector2((x + 1f) * 0.5f * screenSize.X, (y + 1f) * 0.5f * screenSize.Y);
        return true;
    }

    /// <summary>World direction of the ray through a screen point (pixels, origin bottom-left).</summary>
    public Vector3 ScreenPointToDirection(Vector2 screenPoint, Vector2 screenSize)
    {
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var x = (screenPoint.X / screenSize.X * 2f - 1f) * tanHalf * aspect;
        var y = (screenPoint.Y / screenSize.Y * 2f - 1f) * tanHalf;
        return Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), Transform.Rotation));
    }
}
