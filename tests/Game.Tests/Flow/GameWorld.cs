namespace PetDash.Game.Tests.Flow;

using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Tests;

/// <summary>The real game scene on a fresh data folder (deleted afterwards), started from a saved profile.</summary>
internal sealed class GameWorld : TestWorld
{
    public GameWorld(string? savedProfile, bool developerMode = false)
        : base(new TestWorldBuilder().WithProfile(savedProfile).WithDataFolder().WithOptions(o => o with { DeveloperMode = developerMode })) =>
        LoadGame();

    /// <summary>A saved profile that owns one pet at the given level and stands at the given game level.</summary>
    public static string OwnerOf(string pet = "Bunny", int petLevel = 1, int level = 1) =>
        "{\"Level\":" + level + ",\"collectedPets\":[{\"Name\":\"" + pet + "\",\"Level\":" + petLevel + "}]}";

    public Gameplay Gameplay => Gameplay.Instance;
    public Player Player => Gameplay.Instance.Player;
    public Pet Pet => Gameplay.Instance.Player.Pet;
}
