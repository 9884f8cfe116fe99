using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Buildings;

/// <summary>The look of each building, built from primitives in its theme colour (see-through for the site outline).</summary>
public static class BuildingLooks
{
    public static void Build(SceneObject at, BuildingType building, Colour colour)
    {
        var light = Colour.Lerp(colour, Colour.White, 0.55f).WithAlpha(colour.A);
        var dark = (colour * 0.75f).WithAlpha(colour.A);
        var white = Colour.White.WithAlpha(colour.A);
        switch (building)
        {
            case BuildingType.PetHouse:
                Parts.Box(at, "Base", new Vector3(0, 0.15f, 0), new Vector3(4.6f, 0.3f, 4.2f), Parts.Stone.WithAlpha(colour.A));
                Parts.Box(at, "Walls", new Vector3(0, 1.5f, 0), new Vector3(4, 2.4f, 3.6f), light);
                foreach (var side in new[] { -1, 1 })
                {
                    Parts.Box(at, "Roof", new Vector3(side * 1.15f, 3.35f, 0), new Vector3(2.8f, 0.28f, 4.4f), colour).Transform.LocalEulerAngles = new Vector3(0, 0, -side * 36);
                    Parts.Box(at, "Window", new Vector3(0.6f * side, 1.7f, 1.82f), new Vector3(0.7f, 0.7f, 0.06f), Colour.FromHex("#6EC6FF").WithAlpha(colour.A));
                }
                Parts.Box(at, "Gable", new Vector3(0, 3.1f, 0), new Vector3(2.6f, 1.2f, 3.5f), light);
                Parts.Box(at, "Chimney", new Vector3(-1f, 4f, 1f), new Vector3(0.45f, 1f, 0.45f), dark);
                Parts.Shape(at, "Door", PrimitiveShape.Cylinder, new Vector3(2.0f, 1.0f, 0), new Vector3(1.5f, 0.1f, 1.5f), dark).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                Parts.Shape(at, "Bone", PrimitiveShape.Capsule, new Vector3(2.08f, 2.35f, 0), new Vector3(0.3f, 0.9f, 0.3f), white).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                break;
            case BuildingType.ShopTrader:
            case BuildingType.ShopChange:
                Parts.Box(at, "Counter", new Vector3(0, 0.6f, 0), new Vector3(2f, 1.2f, 4f), light);
                foreach (var z in new[] { -1.8f, 1.8f })
                    Parts.Box(at, "Post", new Vector3(0.8f, 1.5f, z), new Vector3(0.2f, 3f, 0.2f), dark);
                for (var i = 0; i < 5; i++)
                    Parts.Box(at, "Awning", new Vector3(0.5f, 3.1f, -1.8f + i * 0.9f), new Vector3(2.6f, 0.2f, 0.9f), i % 2 == 0 ? colour : white);
                Parts.Shape(at, "Goods", building == BuildingType.ShopTrader ? PrimitiveShape.Sphere : PrimitiveShape.Torus, new Vector3(0, 1.5f, 0), new Vector3(0.8f), Colour.FromHex("#FFD54F").WithAlpha(colour.A));
                break;
            case BuildingType.Battle:
                foreach (var x in new[] { -2.6f, 2.6f })
                {
                    Parts.Box(at, "Tower", new Vector3(x, 2f, 0), new Vector3(1.4f, 4f, 1.4f), light);
                    Parts.Shape(at, "Tower Roof", PrimitiveShape.Cone, new Vector3(x, 4.7f, 0), new Vector3(1.9f, 1.4f, 1.9f), colour);
                    Parts.Box(at, "Flag Pole", new Vector3(x, 5.7f, 0), new Vector3(0.08f, 1f, 0.08f), white);
                    Parts.Box(at, "Flag", new Vector3(x + 0.35f, 5.95f, 0), new Vector3(0.7f, 0.45f, 0.05f), Colour.FromHex("#FFCA28").WithAlpha(colour.A));
                }
                Parts.Box(at, "Gate Beam", new Vector3(0, 3.6f, 0), new Vector3(6.6f, 1f, 1.2f), colour);
                Parts.Box(at, "Sword", new Vector3(0, 5f, 0), new Vector3(0.3f, 2f, 0.1f), Colour.FromHex("#ECEFF1").WithAlpha(colour.A), 0);
                Parts.Box(at, "Guard", new Vector3(0, 4.4f, 0), new Vector3(1.1f, 0.2f, 0.15f), Colour.FromHex("#FFC107").WithAlpha(colour.A));
                break;
            case BuildingType.CatchPet:
                Parts.Shape(at, "Water", PrimitiveShape.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(5.4f, 0.04f, 5.4f), Parts.Water.WithAlpha(colour.A));
                Parts.Box(at, "Dock", new Vector3(0, 0.3f, 0), new Vector3(3, 0.3f, 4.5f), Parts.Wood.WithAlpha(colour.A));
                Parts.Shape(at, "Boat", PrimitiveShape.Capsule, new Vector3(0, 0.8f, 0), new Vector3(1.6f, 3.5f, 1.1f), colour).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                Parts.Box(at, "Mast", new Vector3(0, 2.4f, 0), new Vector3(0.15f, 3f, 0.15f), dark);
                Parts.Box(at, "Sail", new Vector3(0, 2.6f, 0.5f), new Vector3(0.05f, 2f, 1.3f), white);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(building), building, "no look for this building");
        }
    }
}
