/*
 * Creates scene objects under a given parent, with positions in that parent's local space, for
 * laying out the places. Box, the visible slab of Floor and the solid pieces of Sign go through
 * Shape, which stores the size as the object's scale. Marker makes bare, unscaled objects, and
 * Sign uses one as a holder so that its boards, coin and text tilt together. Floor and Fence each
 * pair a visible part with a separate NavArea, so a change to the extent of one has to be matched
 * in the other.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>Building blocks for laying out the places: shapes, walkable floors, fences, signs, markers.</summary>
public static class Parts
{
    public static readonly Colour Grass = Colour.FromHex("#5FA844");
    public static readonly Colour GrassDark = Colour.FromHex("#519A3E");
    public static readonly Colour GrassLight = Colour.FromHex("#6DB84E");
    public static readonly Colour Stone = Colour.FromHex("#E3D2B4");
    public static readonly Colour Dirt = Colour.FromHex("#C9A26C");
    public static readonly Colour Wood = Colour.FromHex("#B5793F");
    public static readonly Colour Water = Colour.FromHex("#4FC3F7");
    public static readonly Colour Sand = Colour.FromHex("#F6E2A8");
    public static readonly Colour Rock = Colour.FromHex("#A7A9B4");

    /// <summary>A shape of <paramref name="size"/> at a local position under <paramref name="parent"/>.</summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour, float yaw = 0)
    {
        // The size becomes the object's scale, so anything later parented to the returned object
        // is stretched by it too; hang unscaled things on a Marker instead.
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        if (yaw != 0) o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        o.AddComponent(new MeshRenderer { Shape = shape, Material = new Material(colour) { Transparent = colour.A < 1 } });
        return o;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 at, Vector3 size, Colour colour, float yaw = 0) =>
        Shape(parent, name, PrimitiveShape.Box, at, size, colour, yaw);

    /// <summary>Flat ground that agents may walk on.</summary>
    public static SceneObject Floor(SceneObject parent, string name, Vector3 at, Vector3 size, Colour colour, bool round = false)
    {
        // The slab is 0.5 thick and sunk by half of that, so its top lies at the height of at: for
        // at.Y = 0 it fills -0.5 to 0. The Y of size is not used for the slab.
        var o = Shape(parent, name, round ? PrimitiveShape.Cylinder : PrimitiveShape.Box, at - new Vector3(0, 0.25f, 0), new Vector3(size.X, 0.5f, size.Z), colour);
        // The walkable area is a sibling of the slab, out of reach of the slab's scale. Moving or
        // removing the returned slab therefore leaves the area where it is.
        var area = parent.CreateChild(name + " Walkable");
        area.Transform.LocalPosition = at;
        area.AddComponent(new NavArea { Shape = round ? NavAreaShape.Circle : NavAreaShape.Box, Size = size });
        return o;
    }

    /// <summary>A fence from a to b that walkers cannot cross; its look goes into <paramref name="look"/>.</summary>
    public static void Fence(SceneObject parent, DecorMesh look, Vector3 a, Vector3 b)
    {
        Decor.Fence(look, a, b);
        var d = b - a;
        var block = parent.CreateChild("Fence Block");
        block.Transform.LocalPosition = (a + b) / 2;
        // Turns the block's Z axis along the fence, since its length is given in Z. From (0,0,0)
        // to (3,0,0), Atan2(3, 0) gives 90 degrees and the block is 3 long, centred at x = 1.5.
        block.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg, 0);
        block.AddComponent(new NavArea { Blocks = true, Size = new Vector3(0.6f, 0, d.Length()) });
    }

    /// <summary>
    /// A price board on two posts: the amount (its "Text" child) beside a coin, tilted back so a camera from
    /// above reads it.
    /// </summary>
    public static SceneObject Sign(SceneObject parent, string name, Vector3 at, string text, Colour board)
    {
        var s = parent.CreateChild(name);
        s.Transform.LocalPosition = at;
        foreach (var x in new[] { -0.85f, 0.85f })
            Box(s, "Post", new Vector3(x, 0.6f, 0.05f), new Vector3(0.16f, 1.2f, 0.16f), Wood);
        var face = Marker(s, "Face", new Vector3(0, 1.55f, 0));
        face.Transform.LocalEulerAngles = new Vector3(25, 0, 0);
        Box(face, "Board Rim", new Vector3(0, 0, 0.04f), new Vector3(2.5f, 1.05f, 0.12f), Colour.White);
        // The viewer's side is -Z. The board's front lies at -0.07 and the rim's at -0.02, so the
        // rim shows only as a border; the text at -0.1 stays clear of the board.
        Box(face, "Board", Vector3.Zero, new Vector3(2.3f, 0.85f, 0.14f), board);
        var coin = Shape(face, "Coin", PrimitiveShape.Cylinder, new Vector3(-0.68f, 0, -0.1f), new Vector3(0.6f, 0.08f, 0.6f), Colour.FromHex("#FFC61A"));
        // Stands the cylinder on edge so that its flat side faces the reader along Z.
        coin.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Shape(face, "Coin Face", PrimitiveShape.Cylinder, new Vector3(-0.68f, 0, -0.15f), new Vector3(0.4f, 0.02f, 0.4f), Colour.FromHex("#FFE36E")).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var label = face.CreateChild("Text");
        label.Transform.LocalPosition = new Vector3(0.3f, 0, -0.1f);
        label.AddComponent(new TextLabel3D { Text = text, Colour = Colour.White, FaceCamera = false, WorldHeight = 0.62f, OutlineColour = new Colour(0, 0, 0, 0.45f) });
        return s;
    }

    /// <summary>An empty marker (spawn points, camera anchors, path points).</summary>
    public static SceneObject Marker(SceneObject parent, string name, Vector3 at, float yaw = 0)
    {
        var m = parent.CreateChild(name);
        m.Transform.LocalPosition = at;
        m.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return m;
    }
}
