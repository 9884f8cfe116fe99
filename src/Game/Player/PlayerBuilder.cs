/*
 * Assembles the player's object tree in code and wires the parts into one Player component. The
 * helper parts come first and Player is added last, because its OnCreate fetches the NavAgent from
 * the same object and uses the pet, arrow and skin controller right away. The path target stands
 * apart as a world object shared by the projector and the player.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Player;

using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Pets;
using PetDash.Game.Places;
using PetDash.Game.Player.States;
using PetDash.Game.Track;

/// <summary>Builds the player: its body, collector, skin models, stack, aim points, arrow, effects, and its pet.</summary>
public static class PlayerBuilder
{
    public static readonly Vector3 PetLocal = new(1.6f, 0, -1.2f);

    public static Player Build(World world, FloatingNumbers? dropText)
    {
        var o = world.CreateObject("Player");
        o.Tag = Tags.PLAYER;
        o.Layer = Layers.PLAYER;
        // The agent must not set the rotation itself, since Player.Turn blends it towards the
        // movement direction.
        o.AddComponent(new NavAgent { Speed = 8, UpdateRotation = false });
        // Its forward and right axes are what Player reads as RunDirection and RunRight, so the
        // run goes wherever this object faces.
        var followTarget = world.CreateObject("Follow Path Target").Transform;
        var projector = o.AddComponent(new SplineProjector { Target = followTarget });
        var collector = o.CreateChild("Collector");
        collector.Tag = Tags.PLAYER;
        collector.Layer = Layers.PLAYER;
        TriggerVolume.Capsule(collector, 0.6f, 2f, new Vector3(0, 1, 0));
        // Player does not exist on the parent yet at this point; CollectPlayer looks it up in
        // OnStart.
        collector.AddComponent<CollectPlayer>();
        var controller = PlayerSkinController.Build(o.CreateChild("Skins"));
        controller.trail = PlayerTrail.Build(o);
        var stack = o.CreateChild("Item Stack");
        stack.Transform.LocalPosition = new Vector3(0, 1.4f, -0.5f);
        var itemStack = stack.AddComponent<ItemStack>();
        var shoot = o.CreateChild("Shoot Point");
        shoot.Transform.LocalPosition = new Vector3(0.4f, 1f, 0.6f);
        var petPoint = o.CreateChild("Pet Point");
        petPoint.Transform.LocalPosition = PetLocal;
        var arrow = BuildArrow(o);
        var pet = PetBuilder.Build(world, o.Transform);
        var player = new Player
        {
            splineProjector = projector,
            Pet = pet,
            itemStack = itemStack,
            petPoint = petPoint.Transform,
            followPathTarget = followTarget,
            Arrow = arrow,
            playerSkinController = controller,
            shootPoint = shoot.Transform,
            dropText = dropText,
            hitFx = Effect(o, "Hit", "Hit"),
            teleportFx = Effect(o, "Teleport", "Teleport"),
            skinChangeFx = Effect(o, "Skin Change", "SkinChange"),
            _states = new ZelkStateBehaviour<PlayerState, Player>[]
            {
                new PlayerIdle(), new PlayerRun(), new PlayerJump(), new PlayerInUpgradeMode(),
                new PlayerInPetIsLand(), new PlayerInBattle(), new PlayerStartEnterUpgradeLand(),
            },
        };
        // Keep this after all the wiring above: a part left unset would still be null when
        // OnCreate reads it.
        o.AddComponent(player);
        return player;
    }

    /// <summary>
    /// The Arrow component sits on the outer object and toggles the inner rotator, so hiding the
    /// look does not deactivate the component's own object.
    /// </summary>
    private static Arrow BuildArrow(SceneObject player)
    {
        var a = player.CreateChild("Arrow");
        var rotator = a.CreateChild("Rotator");
        rotator.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var head = Parts.Shape(rotator, "Head", PrimitiveShape.Cone, new Vector3(0, 0, 1.6f), new Vector3(0.7f, 0.7f, 0.15f), Colour.FromHex("#FFEB3B"));
        // Lays the cone down so that its axis runs along the rotator's forward; its Z scale of
        // 0.15 then becomes the height, giving a flat arrowhead.
        head.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        // Under the arrow: the line starts at the player and goes with the arrow when it hides.
        var line = rotator.CreateChild("Guide Line");
        line.AddComponent(new LineRenderer { Colour = Colour.FromHex("#FFF59D"), Width = 0.28f, Dashed = true });
        var path = line.AddComponent<LinePath>();
        return a.AddComponent(new Arrow { rotator = rotator.Transform, linePath = path });
    }


    /// <summary>
    /// Effects sit one unit above the parent's origin, about the middle of the body rather than at
    /// the feet.
    /// </summary>
    internal static ParticleEffect Effect(SceneObject parent, string name, string preset)
    {
        var fx = parent.CreateChild(name);
        fx.Transform.LocalPosition = new Vector3(0, 1, 0);
        return fx.AddComponent(new ParticleEffect { PresetName = preset });
    }
}
