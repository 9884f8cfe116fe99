using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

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
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (Radius + 1.5f);
            var stand = Parts.Box(arena, "Stand", p + new Vector3(0, 1.2f, 0), new Vector3(4.8f, 2.4f, 2.2f), i % 2 == 0 ? Colour.FromHex("#EF5350") : Colour.FromHex("#42A5F5"));
            stand.Transform.LocalEulerAngles = new Vector3(0, -a * Mathx.Rad2Deg + 90, 0);
        }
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
}
