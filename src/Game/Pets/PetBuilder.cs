using System.Numerics;
using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Navigation;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Game.Flow;
using PetDash.Game.Pets.States;
using PetDash.Game.Player;

/// <summary>Builds the active pet's body: agent, path follower, collecting volume, model holder, effects.</summary>
public static class PetBuilder
{
    /// <summary>Short enough that at run speed the pet keeps level with the player instead of trailing metres behind.</summary>
    public const float RunSmoothTime = 0.12f;

    public static Pet Build(World world, Transform player)
    {
        var o = world.CreateObject("Pet", player);
        o.Transform.LocalPosition = PlayerBuilder.PetLocal;
        o.AddComponent(new NavAgent { Speed = 8, UpdateRotation = false });
        o.AddComponent(new SplineFollower());
        TriggerVolume.Sphere(o, 0.7f, new Vector3(0, 0.6f, 0));
        var holder = o.CreateChild("Model Holder");
        var pet = new Pet
        {
            modelHolder = holder.Transform,
            happyFx = PlayerBuilder.Effect(o, "Happy", "Happy"),
            transformFx = PlayerBuilder.Effect(o, "Transform", "FormUp"),
            startStateKey = PetState.Idle,
            _states = new ZelkStateBehaviour<PetState, Pet>[]
            {
                new PetIdle(), new PetRuning { smoothTime = RunSmoothTime }, new PetMovingPathToPetHouse(), new PetInPlacePetHouse(), new PetMovingToPetHouse(),
            },
        };
        o.AddComponent(pet);
        o.AddComponent<PetReset>();
        return pet;
    }
}
