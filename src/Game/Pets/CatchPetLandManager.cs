namespace PetDash.Game.Pets;

using PetDash.Engine.Scene;
using PetDash.Game.Tutorial;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>The pet island's manager; its wild pets come with the island itself.</summary>
public sealed class CatchPetLandManager : Component
{
    /// <summary>The island slots in use.</summary>
    public readonly List<IsLandPet> activePets = new();

    public int LoadCount { get; private set; }

    /// <summary>Fills the island with the pets the player does not own yet.</summary>
    public void LoadPetsLand() => LoadCount++;

    /// <summary>The active island pet with the lowest level, the first among equals; none on an empty island.</summary>
    public IsLandPet? GetPetForTutorial()
    {
        IsLandPet? best = null;
        foreach (var pet in activePets)
            if (best == null || pet.Level < best.Level) best = pet;
        return best;
    }

    /// <summary>While the tutorial holds a pet, the other active pets hide.</summary>
    public void TutorialHideOtherPet()
    {
        var held = TutorialManager.Instance.TutorialPet;
        if (held == null) return;
        foreach (var pet in activePets)
            if (pet != held) pet.SceneObject.SetActive(false);
    }
}
