using System.Numerics;

namespace PetDash.Engine;

/// <summary>
/// The main camera: where the scene is seen from, the sky behind it and its distance fog.
/// The host draws the scene through the enabled camera tagged "MainCamera" (or the first one).
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 500f;

    /// <summary>Sky: a vertical gradient from horizon to zenith (equal colours for a flat sky).</summary>
    public Colour SkyTop = Colour.FromBytes(92, 170, 255);
    public Colour SkyHorizon = Colour.FromBytes(196, 230, 255);

    public bool FogEnabled = true;
    public Colour FogColor = Colour.FromBytes(196, 230, 255);
    public float FogStart = 15f;
    public float FogEnd = 100f;

    public Vector3 Forward => Transform.Forward;
}
