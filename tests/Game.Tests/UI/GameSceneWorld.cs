namespace PetDash.Game.Tests.UI;

using PetDash.Game.Tests;
using PetDash.Game.UI;

/// <summary>The whole game scene on an in-memory save of a player who owns one pet, at a given level.</summary>
internal sealed class GameSceneWorld : TestWorld
{
    public GameSceneWorld(int level)
        : base(new TestWorldBuilder().WithProfile($$"""{"Level":{{level}},"CoinAmount":0,"collectedPets":[{"Name":"Bunny","Level":1}],"collectedSkins":[0],"currentSkin":0}""")) =>
        LoadGame(frames: 10);

    public GameplayUI Ui => GameplayUI.Instance;
}
