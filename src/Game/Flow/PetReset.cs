namespace PetDash.Game.Flow;

using PetDash.Game.Pets;

/// <summary>Puts the pet back beside the player for a new run.</summary>
public sealed class PetReset : ResetBase
{
    public Pet pet = null!;

    protected override void OnCreate() => pet = GetComponent<Pet>()!;

    public override void DOReset() => pet.ResetForStartLevelRuning();
}
