namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Tests.Flow;

/// <summary>
/// The game scene with its pet house built and the active pet seated in it, from a profile whose pet stands at
/// <c>petLevel</c> needing <c>required</c> and whose player carries <c>carried</c> (candy, mushroom, egg).
/// </summary>
internal sealed class PetHouseWorld : IDisposable
{
    public PetHouseWorld(int petLevel, (int candy, int mushroom, int egg) required, (int candy, int mushroom, int egg) carried)
    {
        Game = new GameWorld(
            "{\"Level\":2,\"CurrentBlock\":" + Block(carried) + ",\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":" + petLevel + ",\"Block\":" + Block(required) + "}]}");
        Game.World.StepFrames(2);
        PetHouseBuilder.Anchor(House.Transform.Parent!.SceneObject).SetActive(true);
        House.SetPet(Game.Pet);
        Game.World.StepFrames(1);
    }

    public GameWorld Game { get; }
    public PetupgradeHouse House => Game.Gameplay.PetupgradeHouse;
    public PetStoreData Pet => Profile.Instance.CurrentPetStoreData;
    public ItemBlock Carried => Profile.Instance.UserData.CurrentBlock!;

    /// <summary>Starts a pass and runs it (with any form show) to its end; false if none started.</summary>
    public bool Feed()
    {
        House.checkSpenting();
        if (!House.spenting) return false;
        Assert.True(Game.StepUntil(() => !House.spenting, 20), "the pass never ended");
        return true;
    }

    private static string Block((int candy, int mushroom, int egg) b) =>
        "{\"items\":[0,1,2],\"numbers\":[" + b.candy + "," + b.mushroom + "," + b.egg + "]}";

    public void Dispose() => Game.Dispose();
}
