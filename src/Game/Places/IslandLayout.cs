using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>The pet island: a round beach in the sea with palms, wandering points and the way back.</summary>
public static class IslandLayout
{
    public static readonly Vector3 Centre = new(170, 0, 110);
    public const float Radius = 22f;

    public static SceneObject Build(SceneObject parent, out List<Transform> points, out Transform inPoint, out Transform exitGate)
    {
        var island = Parts.Marker(parent, "Pet Island", Centre);
        Parts.Shape(island, "Sea", PrimitiveShape.Cylinder, new Vector3(0, -0.6f, 0), new Vector3(220, 0.2f, 220), Parts.Water);
        Parts.Shape(island, "Beach", PrimitiveShape.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(Radius * 2 + 6, 0.5f, Radius * 2 + 6), Parts.Sand);
        Parts.Floor(island, "Island Ground", Vector3.Zero, new Vector3(Radius * 2, 0, Radius * 2), Parts.Grass, round: true);
        points = new List<Transform>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var r = i % 2 == 0 ? 9f : 14f;
            points.Add(Parts.Marker(island, "Island Point", new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r)).Transform);
        }
        var look = new DecorMesh(island.Transform.WorldMatrix);
        var rng = new EngineRandom(11);
        for (var i = 0; i < 18; i++)
        {
            var a = rng.Range(0f, MathF.Tau);
            var r = rng.Range(Radius - 3, Radius + 1.5f);
            if (MathF.Abs(MathF.Cos(a)) < 0.3f && MathF.Sin(a) < 0) continue;
            Decor.Palm(look, new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), rng.Range(0f, 360f));
        }
        for (var i = 0; i < 8; i++) Decor.Rock(look, new Vector3(rng.Range(-16f, 16f), 0, rng.Range(-12f, 16f)), rng.Range(0.6f, 1.2f), rng.Range(0f, 360f));
        for (var i = 0; i < 10; i++) Decor.Flowers(look, new Vector3(rng.Range(-15f, 15f), 0, rng.Range(-10f, 15f)), rng.Range(0.5f, 0.9f), rng);
        for (var i = 0; i < 60; i++) Decor.Tuft(look, new Vector3(rng.Range(-18f, 18f), 0, rng.Range(-14f, 18f)), rng.Range(0.8f, 1.3f), i % 2 == 0 ? Parts.GrassDark : Parts.GrassLight);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7 + 0.4f;
            look.Add(PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 70, -6, MathF.Sin(a) * 70), new Vector3(36, 22, 30), Parts.Grass);
            look.Add(PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 70, -5.8f, MathF.Sin(a) * 70), new Vector3(40, 20, 34), Parts.Sand);
        }
        look.AttachTo(island, "Island Decor");
        inPoint = Parts.Marker(island, "Island In Point", new Vector3(0, 0, -Radius + 5)).Transform;
        var gate = Parts.Marker(island, "Island Exit Gate", new Vector3(0, 0, -Radius + 1.5f), 180);
        Parts.Box(gate, "Dock", new Vector3(0, 0.05f, 0), new Vector3(3.5f, 0.2f, 3), Parts.Wood);
        Parts.Shape(gate, "Boat", PrimitiveShape.Capsule, new Vector3(0, 0.6f, 0), new Vector3(1.6f, 3.5f, 1.1f), Colour.FromHex("#66BB6A")).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        exitGate = gate.Transform;
        return island;
    }
}
