/*
 * Builds three pedestals side by side under one row object, which is returned so that eggs can be
 * added and the row moved to the track later. The spots' names are the link to EggRowBuilder,
 * which looks them up by index.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>The row of three pedestals on which the first-pet eggs stand, in front of the runner's start.</summary>
public static class EggRowLayout
{
    private static readonly Colour[] tops = { Colour.FromHex("#FF9F43"), Colour.FromHex("#3FA9EE"), Colour.FromHex("#7CC243") };
    private static readonly Colour gold = Colour.FromHex("#FFC23D");
    private static readonly Colour stone = Colour.FromHex("#F3E6D3");

    public static SceneObject Build(SceneObject parent)
    {
        var row = Parts.Marker(parent, "Egg Row", Vector3.Zero);
        for (var i = 0; i < 3; i++)
        {
            // The egg sits at 0.6 m, on the top plate.
            var spot = Parts.Marker(row, "Egg Spot " + i, new Vector3((i - 1) * 2.6f, 0, 0));
            Parts.Shape(spot, "Pedestal Base", PrimitiveShape.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(1.9f, 0.18f, 1.9f), Decor.Tint(stone, 0.9f));
            Parts.Shape(spot, "Pedestal", PrimitiveShape.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(1.3f, 0.36f, 1.3f), stone);
            // The layers overlap slightly: base 0 to 0.18, column 0.17 to 0.53, plate 0.52 to
            // 0.60. Changing a height here moves the surface under the egg, whose 0.6 is set
            // separately in EggRowBuilder.
            Parts.Shape(spot, "Pedestal Top", PrimitiveShape.Cylinder, new Vector3(0, 0.56f, 0), new Vector3(1.7f, 0.08f, 1.7f), tops[i]);
            Parts.Shape(spot, "Pedestal Ring", PrimitiveShape.Torus, new Vector3(0, 0.56f, 0), new Vector3(1.78f, 0.5f, 1.78f), gold);
        }
        return row;
    }
}
