/*
 * Fills the pedestals made by EggRowLayout with up to three eggs and returns the EggManager that
 * holds them. Each egg has a trigger, a whole shell, loose pieces for the shattering and an unlock
 * effect. Everything is placed relative to the row, so the finished row can still be moved and
 * turned as a whole.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Cameras;
using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Track;

/// <summary>The first-pet eggs on their pedestals, one per starter species, with their shells and a camera.</summary>
public static class EggRowBuilder
{
    /// <summary>
    /// Indexed by egg like spots below; both need an entry for each of the three pedestals.
    /// </summary>
    private static readonly Colour[] shells = { Colour.FromHex("#FFCC80"), Colour.FromHex("#B3E5FC"), Colour.FromHex("#C5E1A5") };
    private static readonly Colour[] spots = { Colour.FromHex("#FF8A65"), Colour.FromHex("#4FC3F7"), Colour.FromHex("#81C784") };

    public static EggManager Build(SceneObject row, IReadOnlyList<string> starters)
    {
        var eggs = new List<Egg>();
        // Fewer starters leave the last pedestals empty, and any beyond three are ignored.
        for (var i = 0; i < 3 && i < starters.Count; i++)
        {
            // The name must match the one EggRowLayout gives its spots; a missing spot fails here.
            var spot = row.Transform.Find("Egg Spot " + i)!.SceneObject;
            var egg = spot.CreateChild("Egg" + starters[i]);
            egg.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
            egg.Transform.LocalScale = new Vector3(0.8f);
            TriggerVolume.Sphere(egg, 0.9f, new Vector3(0, 0.7f, 0));
            var model = egg.CreateChild("Model");
            var shell = model.CreateChild("Shell");
            Parts.Shape(shell, "Shell Body", PrimitiveShape.Sphere, new Vector3(0, 0.7f, 0), new Vector3(1.15f, 1.45f, 1.15f), shells[i]);
            for (var k = 0; k < 4; k++)
            {
                // Adding i, in radians, turns each egg's spots differently so the three don't look
                // alike.
                var a = k * MathF.Tau / 4 + i;
                Parts.Shape(shell, "Spot", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.5f, 0.55f + 0.25f * (k % 2), MathF.Sin(a) * 0.5f), new Vector3(0.28f), spots[i]);
            }
            var shatter = model.AddComponent(new EggShatter { mainObjects = shell });
            var top = new List<RigidBody>();
            var bottom = new List<RigidBody>();
            // The pieces sit beside the shell under the model, not inside it, so the shell can be
            // handled without them. Kinematic bodies ignore gravity and forces, which holds the
            // pieces in place until that is switched off.
            for (var k = 0; k < 6; k++)
            {
                var a = k * MathF.Tau / 6;
                var piece = Parts.Shape(model, "Top Piece", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.3f, 1.1f, MathF.Sin(a) * 0.3f), new Vector3(0.45f, 0.2f, 0.35f), shells[i]);
                TriggerVolume.Sphere(piece, 0.15f);
                top.Add(piece.AddComponent(new RigidBody { IsKinematic = true }));
            }
            var cup = Parts.Shape(model, "Bottom Piece", PrimitiveShape.Sphere, new Vector3(0, 0.35f, 0), new Vector3(1.15f, 0.6f, 1.15f), shells[i]);
            bottom.Add(cup.AddComponent(new RigidBody { IsKinematic = true }));
            shatter.topRibs = top.ToArray();
            shatter.bottomRibs = bottom.ToArray();
            var fx = egg.CreateChild("Unlock Fx");
            fx.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            var unlock = fx.AddComponent(new ParticleEffect { PresetName = "Unlock" });
            eggs.Add(egg.AddComponent(new Egg { petName = starters[i], model = model.Transform, unlockFx = unlock }));
        }
        var cam = row.CreateChild("Egg Camera");
        cam.Transform.LocalPosition = new Vector3(0, 6.5f, -10.5f);
        // The view line passes the row's centre at about 1.16 high, the middle of an egg: 0.6 for
        // the pedestal plus 0.7 * 0.8.
        cam.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0, -5.6f, 11f));
        var vcam = cam.AddComponent(new VirtualCamera { FieldOfView = 50, BlendTime = 0.8f });
        return row.AddComponent(new EggManager { eggs = eggs.ToArray(), CMUnlockEgg = vcam });
    }
}
