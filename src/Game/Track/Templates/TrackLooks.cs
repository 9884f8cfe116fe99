using System.Numerics;

namespace PetDash.Game.Track.Templates;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Places;

/// <summary>The run track's palette and the primitive pieces its objects are built from.</summary>
public static class TrackLooks
{
    public static readonly Colour White = Colour.FromHex("#FFFFFF");
    public static readonly Colour Cream = Colour.FromHex("#FFF4DC");
    public static readonly Colour Gold = Colour.FromHex("#FFC83D");
    public static readonly Colour Danger = Colour.FromHex("#FF3B3B");
    public static readonly Colour Ink = Colour.FromHex("#37404A");
    public static readonly Colour Steel = Colour.FromHex("#8E9AA6");
    public static readonly Colour Bounce = Colour.FromHex("#2EE6D6");
    public static readonly Colour BounceDeep = Colour.FromHex("#159A9C");
    public static readonly Colour Bullet = Colour.FromHex("#FFE75C");
    public static readonly Colour Flame = Colour.FromHex("#FF8A1F");

    /// <summary>A lit primitive under <paramref name="parent"/>; a colour with alpha below 1 is drawn see-through.</summary>
    public static MeshRenderer Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour, Vector3 euler = default)
    {
        var o = Parts.Shape(parent, name, shape, at, size, colour);
        if (euler != Vector3.Zero) o.Transform.LocalEulerAngles = euler;
        return o.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A primitive that shines in its own colour, unlit, so it reads at any distance.</summary>
    public static MeshRenderer Glow(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour, Vector3 euler = default)
    {
        var r = Shape(parent, name, shape, at, size, colour, euler);
        r.Material.Unlit = true;
        r.Material.EmissionColour = colour * 0.6f;
        r.CastShadow = false;
        return r;
    }

    /// <summary>A see-through sheet that casts no shadow.</summary>
    public static MeshRenderer Sheet(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour)
    {
        var r = Shape(parent, name, shape, at, size, colour);
        r.Material.Transparent = true;
        r.CastShadow = false;
        return r;
    }
}
