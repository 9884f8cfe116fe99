using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game.Demo;

/// <summary>A lit scene that shows what the engine can draw: shapes, sky and fog.</summary>
public static class ShowcaseScene
{
    public static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 6, -10);
        cam.Transform.LookAt(new Vector3(0, 1, 4));

        var sun = world.CreateObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.Rotation = Rotation.Euler(50, -30, 0);

        var label = world.CreateObject("Title");
        label.AddComponent(new TextLabel3D { Text = "PetDash", FontSize = 96, Color = Colour.FromBytes(255, 220, 80) });
        label.Transform.Position = new Vector3(0, 3.5f, 6);

        var ground = world.CreateObject("Ground");
        var g = ground.AddComponent<MeshRenderer>();
        g.Shape = PrimitiveShape.Plane;
        g.Material = new Material(Colour.FromBytes(120, 200, 110));
        ground.Transform.LocalScale = new Vector3(80, 1, 80);

        var shapes = new[] { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone, PrimitiveShape.Torus };
        for (var i = 0; i < shapes.Length; i++)
        {
            var o = world.CreateObject(shapes[i].ToString());
            var m = o.AddComponent<MeshRenderer>();
            m.Shape = shapes[i];
            m.Material = new Material(Colour.FromBytes(255, (byte)(80 + 30 * i), 90));
            o.Transform.Position = new Vector3(-5 + 2 * i, 0.5f, 4 + 3 * (i % 2));
        }
    }
}
