namespace PetDash.Game.Tutorial;

using PetDash.Game.Pets;

/// <summary>The first lesson: build the pet house; the pet then walks in and the feeding lesson begins.</summary>
public sealed class TutorialBuildPetHouse : TutorialBuildingBase
{
    private static readonly TutorialType[] next = { TutorialType.UpgradePet };

    public override void DOBuildingComplete()
    {
        var pet = Game.Player.Pet;
        if (pet.CurrentState is not (PetState.InPlacePetHouse or PetState.MovingToPetHouse)) pet.ChangeState(PetState.MovingToPetHouse);
        Manager.CheckTutorials(next);
    }
}
