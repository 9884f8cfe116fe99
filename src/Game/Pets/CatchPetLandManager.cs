using System.Numerics;

namespace PetDash.Game.Pets;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Battle.Tasks;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tutorial;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The pet island's wild pets: one of each species the player does not own, at about the level of the player's
/// best pet, each in one of the island's fixed slots. Refilled on every return to the home area; a species
/// caught in battle leaves the island at once.
/// </summary>
public sealed class CatchPetLandManager : Component
{
    /// <summary>Highest level an island pet is offered at.</summary>
    public const int MaxLevel = 15;

    /// <summary>Raised when the player is back on the island after a catch battle, with whether the pet was caught.</summary>
    public static event Action<bool>? OnCatchEnded;

    public IsLandPet[] cachedPets = Array.Empty<IsLandPet>();
    public readonly List<IsLandPet> activePets = new();
    public Transform movingPositionHolder = null!;
    public int movingPointCount;

    /// <summary>Mixed into the run's seed for the island's own draws.</summary>
    private const int RandomSalt = 0x1514;

    private EngineRandom? random;

    /// <summary>
    /// The island's draws (levels, pauses, destinations) come from their own stream of the run's seed, so the
    /// island neither shifts what the track draws nor is shifted by it, and a seed replays both as before.
    /// </summary>
    public EngineRandom Random => random ??= new EngineRandom(World.Options.Seed ^ RandomSalt);

    internal static void ResetStatics() => OnCatchEnded = null;

    /// <summary>Whether the player walks the island now (a catch battle counts as away).</summary>
    public bool IsPlayerOnIsLand => Gameplay.Instance.CurrentState == GameplayState.CatchPet;

    protected override void OnCreate() => IsLandCountdown.Prepare(GameSetting.Instance.BlockCatchPetTime);

    protected override void OnEnable() => BC_CollectPet.OnPetCollected += BC_CollectPet_OnPetCollected;

    protected override void OnDisable() => BC_CollectPet.OnPetCollected -= BC_CollectPet_OnPetCollected;

    /// <summary>
    /// Fills the slots in catalogue order with the species not owned; more species than slots leaves the rest out.
    /// The catch lesson's pet keeps its level (the hint shows it) and stays alone on the island.
    /// </summary>
    public void LoadPetsLand()
    {
        var profile = Profile.Instance;
        var best = BestOwnedLevel(profile);
        var held = HeldPet;
        activePets.Clear();
        foreach (var slot in cachedPets) slot.SceneObject.SetActive(false);
        foreach (var data in PetDataManager.Instance.Pets)
        {
            if (profile.IsOwnerPet(data.Name) || activePets.Count >= cachedPets.Length) continue;
            var slot = cachedPets[activePets.Count];
            var level = Math.Min(Random.Range(best, best + 2), MaxLevel);
            if (slot != held || slot.PetName != data.Name) slot.LoadModel(data.Name, level);
            activePets.Add(slot);
        }
        foreach (var pet in activePets)
        {
            pet.SceneObject.SetActive(true);
            pet.Agent.Warp(StartPosition(pet));
        }
        TutorialHideOtherPet();
    }

    /// <summary>The pet the catch lesson holds, if any: while it is set, only it can be caught.</summary>
    public static IsLandPet? HeldPet => Component.IsLive(TutorialManager.Instance) ? TutorialManager.Instance.TutorialPet : null;

    /// <summary>Each slot starts on a point of its own, so the pets begin spread over the island.</summary>
    private Vector3 StartPosition(IsLandPet pet) =>
        movingPointCount > 0 ? movingPositionHolder.GetChild(Array.IndexOf(cachedPets, pet) % movingPointCount).Position : pet.Transform.Position;

    private static int BestOwnedLevel(Profile profile)
    {
        var best = 1;
        var pets = profile.UserData.collectedPets;
        if (pets != null)
            foreach (var pet in pets) best = Math.Max(best, pet.Level);
        return best;
    }

    /// <summary>One of the island's wander points, each as likely.</summary>
    public Vector3 GetRandomPosition() => movingPositionHolder.GetChild(Random.Range(0, movingPointCount)).Position;

    /// <summary>The lowest-level wild pet (the first of equals), for the catch lesson; none on an empty island.</summary>
    public IsLandPet? GetPetForTutorial()
    {
        IsLandPet? lowest = null;
        foreach (var pet in activePets)
            if (lowest == null || pet.Level < lowest.Level) lowest = pet;
        return lowest;
    }

    /// <summary>While the catch lesson holds a pet, the others leave the island.</summary>
    public void TutorialHideOtherPet()
    {
        var held = HeldPet;
        if (held == null) return;
        foreach (var pet in activePets)
            if (pet != held) pet.SceneObject.SetActive(false);
    }

    /// <summary>The battle has the wild pet in the ball: its figure leaves the island.</summary>
    public void BC_CollectPet_OnPetCollected()
    {
        var caught = Gameplay.Instance.CatchPetData.Name;
        foreach (var pet in cachedPets)
            if (pet.PetName == caught) pet.SceneObject.SetActive(false);
    }

    /// <summary>Called once the player stands on the island again after a catch battle.</summary>
    public static void CatchEnded(bool caught) => OnCatchEnded?.Invoke(caught);
}
