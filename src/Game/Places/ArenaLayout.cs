/*
 * Builds the battle arena in code and returns its root, giving the standing points both to the
 * caller and to a BattleArena component. Build places the root at Centre, lets Pitch, Stands and
 * Surroundings gather shapes in one DecorMesh, and attaches that mesh. It then adds what must stay
 * a separate object: lamps, themes, spots, the trainer and the balls. Positions are relative to
 * the root, with -Z as the player's side. The random generators start from constants, so an extra
 * draw shifts the values of everything drawn after it.
 */
using System.Numerics;

namespace PetDash.Game.Places;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Models;

/// <summary>
/// The battle arena: a round stadium with a striped pitch, a running track, three tiers of stands full of
/// spectators, banners and four floodlight masts. The player's side is to the south (-Z), the trainer's to the
/// north; the theme dressings, the trainer and the two balls sit on the pitch. Its points are on <see cref="BattleArena"/>.
/// </summary>
public static class ArenaLayout
{
    /// <summary>
    /// CameraRigLayout adds its battle camera offsets to this same value, so the cameras move along
    /// when the arena is moved.
    /// </summary>
    public static readonly Vector3 Centre = new(-170, 0, 110);
    public const float Radius = 18f;
    private const float PitchRadius = 11f;
    /// <summary>
    /// The battle cameras are framed with fixed offsets for pets standing 4 units either side of
    /// the centre; a change here needs those offsets tuned again.
    /// </summary>
    private const float PetZ = 4f;
    private const float StandZ = 11f;
    private static readonly Colour chalk = Colour.FromHex("#F5F5F5");

    public static SceneObject Build(SceneObject parent, out Transform inPoint, out List<Transform> playerSpots, out List<Transform> enemySpots, out Transform trainer)
    {
        var arena = Parts.Marker(parent, "Battle Arena", Centre);
        Parts.Floor(arena, "Arena Ground", Vector3.Zero, new Vector3(Radius * 2, 0, Radius * 2), Colour.FromHex("#C1674A"), round: true);
        var look = new DecorMesh(arena.Transform.WorldMatrix);
        Pitch(look);
        Stands(look);
        Surroundings(look);
        look.AttachTo(arena, "Arena Decor");
        Floodlights(arena);
        var themes = ArenaThemes.Build(arena, PitchRadius, Radius);
        inPoint = Parts.Marker(arena, "Battle In Point", new Vector3(0, 0, -StandZ)).Transform;
        playerSpots = new List<Transform>();
        enemySpots = new List<Transform>();
        // The three spots on each side stand at x = -3.5, 0 and 3.5, and the enemy's are turned
        // 180 degrees to face the player's. The middle ones share their place with the two pet
        // points given to BattleArena below.
        for (var i = 0; i < 3; i++)
        {
            playerSpots.Add(Parts.Marker(arena, "Player Pet Spot", new Vector3((i - 1) * 3.5f, 0, -PetZ)).Transform);
            enemySpots.Add(Parts.Marker(arena, "Enemy Pet Spot", new Vector3((i - 1) * 3.5f, 0, PetZ), 180).Transform);
        }
        trainer = Parts.Marker(arena, "Enemy Trainer Spot", new Vector3(0, 0, StandZ), 180).Transform;
        var field = arena.AddComponent(new BattleArena
        {
            PlayerPoint = Spot(arena, "Player Point", -StandZ, 0),
            EnemyPoint = trainer,
            PlayerPetPoint = Spot(arena, "Player Pet Point", -PetZ, 0),
            EnemyPetPoint = Spot(arena, "Enemy Pet Point", PetZ, 180),
            themes = themes,
        });
        // The trainer is built on the marker that also serves as EnemyPoint, so it stands and
        // faces as that point does.
        field.Enemy = Trainer(trainer.SceneObject);
        field.PlayerBall = Ball(arena, "Player Ball");
        field.EnemyBall = Ball(arena, "Enemy Ball");
        // Both dressings are built active side by side; this call leaves just the evil one
        // showing, and it needs the themes already set on the field.
        field.SetTheme(BattleTheme.Evil);
        return arena;
    }

    private static Transform Spot(SceneObject arena, string name, float z, float yaw) => Parts.Marker(arena, name, new Vector3(0, 0, z), yaw).Transform;

    private static Enemy Trainer(SceneObject spot)
    {
        Parts.Shape(spot, "Trainer Box", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(2.2f, 0.24f, 2.2f), Colour.FromHex("#E53935"));
        var skin = EnemySkin.Create(spot, "Trainer Skin");
        // The box is 0.24 high and centred at 0.12, so its top is at 0.24, where the skin's feet
        // go.
        skin.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
        var enemy = spot.AddComponent(new Enemy { enemySkin = skin });
        skin.ActiveModel(EnemySkinID.boos0);
        return enemy;
    }

    private static SceneObject Ball(SceneObject arena, string name)
    {
        var template = arena.World!.Resources.Load<SceneObject>(ModelCatalog.CaptureBall);
        // Without a capture ball model an empty object takes its place, so the arena's ball fields
        // are filled either way. The ball starts hidden.
        var ball = template == null ? arena.CreateChild(name) : arena.World.Instantiate(template, arena.Transform);
        ball.Name = name;
        ball.SetActive(false);
        return ball;
    }

    /// <summary>A rectangular pitch with mowing stripes and white lines, inside a red running track.</summary>
    private static void Pitch(DecorMesh look)
    {
        // The flat layers are stacked by small steps so that no two tops meet at one height and
        // flicker: this disc ends at 0.04, the grass at 0.055, the stripes at 0.07 and the
        // straight chalk line at 0.09.
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(PitchRadius * 2 + 1, 0.04f, PitchRadius * 2 + 1), Colour.FromHex("#F7F4EC"), detail: MeshDetail.High);
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(PitchRadius * 2, 0.05f, PitchRadius * 2), Colour.FromHex("#4CAF50"), detail: MeshDetail.High);
        const int stripes = 9;
        var width = PitchRadius * 2 / stripes;
        // Just the even strips are drawn; the darker grass disc shows between them as the other
        // colour.
        for (var i = 0; i < stripes; i += 2)
        {
            var z = -PitchRadius + (i + 0.5f) * width;
            // Half the chord of the round pitch at this z, pulled in by 4 percent. The first strip
            // has z = -9.78, so half is about 4.84, while the middle one at z = 0 gets 10.56. Max
            // guards the root against a negative value.
            var half = MathF.Sqrt(MathF.Max(0, PitchRadius * PitchRadius - z * z)) * 0.96f;
            look.Add(PrimitiveShape.Box, new Vector3(0, 0.06f, z), new Vector3(half * 2, 0.02f, width), Colour.FromHex("#5DBB5F"));
        }
        look.Add(PrimitiveShape.Box, new Vector3(0, 0.08f, 0), new Vector3(PitchRadius * 2 - 1, 0.02f, 0.18f), chalk);
        Circle(look, Vector3.Zero, 2.6f, 0.16f, chalk);
        look.Add(PrimitiveShape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.03f, 0.5f), chalk);
        Circle(look, Vector3.Zero, PitchRadius - 0.3f, 0.18f, chalk);
        Circle(look, new Vector3(0, 0, -PetZ), 1.3f, 0.14f, chalk);
        Circle(look, new Vector3(0, 0, PetZ), 1.3f, 0.14f, chalk);
        // The lane lines fall at radius 13.1, 14.7 and 16.3, between the pitch and the first stand
        // at 18.
        for (var lane = 1; lane < 4; lane++)
            Circle(look, Vector3.Zero, PitchRadius + 0.5f + lane * 1.6f, 0.1f, Colour.FromHex("#F3C9B8"));
    }

    /// <summary>A thin painted circle of short segments lying on the ground.</summary>
    public static void Circle(DecorMesh look, Vector3 centre, float radius, float width, Colour colour)
    {
        // About ten segments per unit of radius, but at least 16 so that small circles stay round.
        // The pet circles of radius 1.3 would get 13 and are raised to 16, each about 0.55 long;
        // the extra 8 percent makes neighbours overlap and closes the gaps at the joints.
        var segments = Math.Max(16, (int)(radius * 10));
        var length = radius * MathF.Tau / segments * 1.08f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            // The box is long in its own z, and the yaw of -a keeps that side along the circle's
            // tangent.
            look.Add(PrimitiveShape.Box, centre + new Vector3(MathF.Cos(a) * radius, 0.09f, MathF.Sin(a) * radius), new Vector3(width, 0.02f, length), colour, new Vector3(0, -a * Mathx.Rad2Deg, 0));
        }
    }

    /// <summary>Three tiers of seats in alternating team colours full of spectators, with a wall and flags behind.</summary>
    private static void Stands(DecorMesh look)
    {
        var red = Colour.FromHex("#EF5350");
        var blue = Colour.FromHex("#42A5F5");
        var crowd = new[] { Colour.FromHex("#FFD54F"), Colour.FromHex("#FF8A65"), Colour.White, Colour.FromHex("#BA68C8"), Colour.FromHex("#4DD0E1"), Colour.FromHex("#AED581"), Colour.FromHex("#F06292") };
        var skin = new[] { Colour.FromHex("#F1C27D"), Colour.FromHex("#C68642"), Colour.FromHex("#FFDBAC"), Colour.FromHex("#8D5524") };
        var r = new EngineRandom(9);
        const int sections = 24;
        for (var i = 0; i < sections; i++)
        {
            var a = i * MathF.Tau / sections;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-outward.Z, 0, outward.X);
            // Turns a box so that its width runs along the ring and its depth points away from the
            // centre.
            var yaw = new Vector3(0, 90 - a * Mathx.Rad2Deg, 0);
            var colour = outward.Z < 0 ? blue : red;
            for (var tier = 0; tier < 3; tier++)
            {
                // Rows start at 18.8, 20.1 and 21.4 from the centre; the step equals the box depth
                // of 1.3, so they touch. Each box rises from the ground to its full height h,
                // which leaves no hollow under the upper rows.
                var d = Radius + 0.8f + tier * 1.3f;
                var h = 0.6f + tier * 0.8f;
                look.Add(PrimitiveShape.Box, outward * d + new Vector3(0, h / 2, 0), new Vector3(d * MathF.Tau / sections + 0.15f, h, 1.3f), tier % 2 == 0 ? colour : Decor.Tint(colour, 0.85f), yaw);
                for (var s = -2; s <= 2; s++)
                {
                    // Leaves some seats empty. The skip comes before the other draws, so an empty
                    // seat uses up one random value and a taken one uses four.
                    if (r.Value < 0.18f) continue;
                    // Seats are 0.95 apart and shift by at most 0.15, so neighbours stay at least
                    // 0.65 apart and bodies 0.42 wide do not overlap.
                    var p = outward * (d + 0.1f) + side * (s * 0.95f + r.Range(-0.15f, 0.15f)) + new Vector3(0, h, 0);
                    look.Add(PrimitiveShape.Capsule, p + new Vector3(0, 0.3f, 0), new Vector3(0.42f, 0.6f, 0.34f), crowd[r.Range(0, crowd.Length)], yaw, MeshDetail.Low);
                    look.Add(PrimitiveShape.Sphere, p + new Vector3(0, 0.78f, 0), new Vector3(0.32f), skin[r.Range(0, skin.Length)], detail: MeshDetail.Low);
                }
            }
            // The wall's inner face is at 22.1, just behind the top row, which ends at 22.05.
            look.Add(PrimitiveShape.Box, outward * (Radius + 4.4f) + new Vector3(0, 2.6f, 0), new Vector3((Radius + 4.4f) * MathF.Tau / sections + 0.2f, 5.2f, 0.6f), Colour.FromHex("#ECEFF1"), yaw);
            look.Add(PrimitiveShape.Box, outward * (Radius + 4.4f) + new Vector3(0, 5.3f, 0), new Vector3((Radius + 4.4f) * MathF.Tau / sections + 0.2f, 0.3f, 0.8f), colour, yaw);
            // Every second section carries a flag, twelve in all; the theme banners hang at the
            // angles of the sections between them.
            if (i % 2 != 0) continue;
            look.Add(PrimitiveShape.Cylinder, outward * (Radius + 4.4f) + new Vector3(0, 6.6f, 0), new Vector3(0.1f, 2.6f, 0.1f), Colour.White, detail: MeshDetail.Low);
            look.Add(PrimitiveShape.Box, outward * (Radius + 4.4f) + side * 0.5f + new Vector3(0, 7.5f, 0), new Vector3(1f, 0.6f, 0.05f), i % 4 == 0 ? Colour.FromHex("#FFCA28") : colour, yaw);
        }
    }

    /// <summary>Four masts at the corners with glowing lamp panels turned to the pitch.</summary>
    private static void Floodlights(SceneObject arena)
    {
        var steel = Colour.FromHex("#90A4AE");
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI / 4 + i * MathF.PI / 2;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // At 23.5 from the centre the masts stand clear of the wall, whose outer face is at
            // 22.7, and inside the nearest trees at 26.
            var at = outward * (Radius + 5.5f);
            var mast = Parts.Marker(arena, "Floodlight", at, 90 - a * Mathx.Rad2Deg + 180);
            Parts.Shape(mast, "Mast", PrimitiveShape.Cylinder, new Vector3(0, 7, 0), new Vector3(0.45f, 14, 0.45f), steel);
            var head = Parts.Marker(mast, "Lamp Head", new Vector3(0, 14.3f, 0));
            head.Transform.LocalEulerAngles = new Vector3(25, 0, 0);
            Parts.Box(head, "Frame", Vector3.Zero, new Vector3(3.2f, 1.9f, 0.3f), Colour.FromHex("#455A64"));
            for (var x = 0; x < 3; x++)
                for (var y = 0; y < 2; y++)
                {
                    // Three columns and two rows, with 0.15 left between panels both ways. The
                    // lamps are separate parts because their glow is set on a renderer's material.
                    var lamp = Parts.Box(head, "Lamp", new Vector3((x - 1) * 0.95f, (y - 0.5f) * 0.85f, -0.17f), new Vector3(0.8f, 0.7f, 0.05f), Colour.FromHex("#FFFDE7"));
                    lamp.GetComponent<MeshRenderer>()!.Material.EmissionColour = Colour.FromHex("#FFF59D");
                }
        }
    }

    /// <summary>Meadow, a ring of trees and hills round the stadium, so the battle cameras never look into empty haze.</summary>
    private static void Surroundings(DecorMesh look)
    {
        // The top of the meadow is at -0.07, below the arena ground, so the two surfaces do not
        // fight for the same height.
        look.Add(PrimitiveShape.Box, new Vector3(0, -0.32f, 0), new Vector3(220, 0.5f, 220), Parts.Grass);
        var r = new EngineRandom(5);
        for (var i = 0; i < 70; i++)
        {
            var a = r.Range(0f, MathF.Tau);
            var d = r.Range(Radius + 8, Radius + 30);
            Decor.Tree(look, new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d), r.Range(1f, 1.7f), r.Range(0, 8));
        }
        for (var i = 0; i < 10; i++)
        {
            // Hills are 36 degrees apart and shift by up to 11.5, so they keep their order round
            // the ring and leave no wide opening.
            var a = i * MathF.Tau / 10 + r.Range(-0.2f, 0.2f);
            Decor.Hill(look, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r.Range(70f, 85f) - new Vector3(0, 4, 0), r.Range(16f, 24f), r.Range(12f, 20f), i % 2 == 0 ? Parts.GrassLight : Parts.GrassDark);
        }
    }
}
