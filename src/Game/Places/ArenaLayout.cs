using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>The battle arena: a round stadium with the player's side to the south and the trainer's to the north.</summary>
public static class ArenaLayout
{
    public static readonly Vector3 Centre = new(-170, 0, 110);
    public const float Radius = 18f;

    public static SceneObject Build(SceneObject parent, out Transform inPoint, out List<Transform> playerSpots, out List<Transform> enemySpots, out Transform trainer)
    {
        var arena = Parts.Marker(parent, "Battle Arena", Centre);
        Parts.Floor(arena, "Arena Ground", Vector3.Zero, new Vector3(Radius * 2, 0, Radius * 2), Colour.FromHex("#D7CCC8"), round: true);
        Parts.Shape(arena, "Field", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(22, 0.06f, 22), Colour.FromHex("#8BC34A"));
        Parts.Shape(arena, "Centre Ring", PrimitiveShape.Torus, new Vector3(0, 0.08f, 0), new Vector3(6, 0.3f, 6), Colour.White);
        Parts.Box(arena, "Middle Line", new Vector3(0, 0.08f, 0), new Vector3(22, 0.05f, 0.3f), Colour.White);
        var look = new DecorMesh(arena.Transform.WorldMatrix);
        Stands(look);
        Surroundings(look);
        look.AttachTo(arena, "Arena Decor");
        inPoint = Parts.Marker(arena, "Battle In Point", new Vector3(0, 0, -11)).Transform;
        playerSpots = new List<Transform>();
        enemySpots = new List<Transform>();
        for (var i = 0; i < 3; i++)
        {
            playerSpots.Add(Parts.Marker(arena, "Player Pet Spot", new Vector3((i - 1) * 3.5f, 0, -4)).Transform);
            enemySpots.Add(Parts.Marker(arena, "Enemy Pet Spot", new Vector3((i - 1) * 3.5f, 0, 4), 180).Transform);
        }
        trainer = Parts.Marker(arena, "Enemy Trainer Spot", new Vector3(0, 0, 11), 180).Transform;
        return arena;
    }

    /// <summary>Two tiers of seats in alternating team colours, with flags on top.</summary>
    private static void Stands(DecorMesh look)
    {
        var red = Colour.FromHex("#EF5350");
        var blue = Colour.FromHex("#42A5F5");
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var yaw = -a * Mathx.Rad2Deg + 90;
            var colour = i % 2 == 0 ? red : blue;
            look.Add(PrimitiveShape.Box, outward * (Radius + 1.5f) + new Vector3(0, 0.9f, 0), new Vector3(4.9f, 1.8f, 2.2f), colour, new Vector3(0, yaw, 0));
            look.Add(PrimitiveShape.Box, outward * (Radius + 3.2f) + new Vector3(0, 1.8f, 0), new Vector3(5.6f, 3.6f, 1.6f), Decor.Tint(colour, 0.85f), new Vector3(0, yaw, 0));
            if (i % 3 != 0) continue;
            look.Add(PrimitiveShape.Cylinder, outward * (Radius + 3.6f) + new Vector3(0, 5f, 0), new Vector3(0.12f, 3f, 0.12f), Colour.White, detail: MeshDetail.Low);
            look.Add(PrimitiveShape.Box, outward * (Radius + 3.6f) + new Vector3(0, 6f, 0) + Vector3.Transform(new Vector3(0.55f, 0, 0), Rotation.Euler(0, yaw, 0)), new Vector3(1.1f, 0.7f, 0.05f), Colour.FromHex("#FFCA28"), new Vector3(0, yaw, 0));
        }
    }

    /// <summary>Meadow, a ring of trees and hills round the stadium, so the battle cameras never look into empty haze.</summary>
    private static void Surroundings(DecorMesh look)
    {
        look.Add(PrimitiveShape.Box, new Vector3(0, -0.32f, 0), new Vector3(220, 0.5f, 220), Parts.Grass);
        var r = new EngineRandom(5);
        for (var i = 0; i < 70; i++)
        {
            var a = r.Range(0f, MathF.Tau);
            var d = r.Range(Radius + 7, Radius + 30);
            Decor.Tree(look, new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d), r.Range(1f, 1.7f), r.Range(0, 8));
        }
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10 + r.Range(-0.2f, 0.2f);
            Decor.Hill(look, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r.Range(70f, 85f) - new Vector3(0, 4, 0), r.Range(16f, 24f), r.Range(12f, 20f), i % 2 == 0 ? Parts.GrassLight : Parts.GrassDark);
        }
    }
}
