
namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.Pets;

/// <summary>The pet upgrade house. Until feeding exists it only takes the pet in and lets it out at a reset.</summary>
public sealed class PetupgradeHouse : ResetBase
{
    public Transform petHolder = null!;
    public Pet? CurrentPet { get; private set; }

    /// <summary>Takes the pet in: it sits in the house at full size.</summary>
    public void SetPet(Pet pet)
    {
        CurrentPet = pet;
        pet.Transform.SetParent(petHolder, false);
        pet.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        pet.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public override void DOReset()
    {
        if (CurrentPet == null) return;
        CurrentPet.Transform.SetParent(null);
        CurrentPet = null;
    }
}
