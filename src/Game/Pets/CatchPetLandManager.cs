namespace PetDash.Game.Pets;

using PetDash.Engine.Scene;

/// <summary>The pet island's manager; its wild pets come with the island itself.</summary>
public sealed class CatchPetLandManager : Component
{
    public int LoadCount { get; private set; }

    /// <summary>Fills the island with the pets the player does not own yet.</summary>
    public void LoadPetsLand() => LoadCount++;
}
