using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The row of three pedestals on which the first-pet eggs stand, in front of the runner's start.</summary>
public static class EggRowLayout
{
    public static SceneObject Build(SceneObject parent)
    {
        var row = Parts.Marker(parent, "Egg Row", Vector3.Zero);
        for (var i = 0; i < 3; i++)
        {
            var spot = Parts.Marker(row, "Egg Spot " + i, new Vector3((i - 1) * 2.6f, 0, 0));
            Parts.Shape(spot, "Pedestal", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(1.6f, 0.6f, 1.6f), Colour.FromHex("#FFF3E0"));
            Parts.Shape(spot, "Pedestal Ring", PrimitiveShape.Torus, new Vector3(0, 0.62f, 0), new Vector3(1.6f, 0.3f, 1.6f), Colour.FromHex("#FFB74D"));
        }
        return row;
    }
}
