using PetDash.Engine;

namespace PetDash.Game.Tests.UI;

/// <summary>The whole game scene on an in-memory save of a player who owns one pet, at a given level.</summary>
internal sealed class GameSceneWorld : IDisposable
{
    public GameSceneWorld(int level)
    {
        World = new World(new WorldOptions { RethrowErrors = true, AssetsRoot = AssetLocator.FindAssets() });
        World.Settings.SetString("UserDataKey", $$"""{"Level":{{level}},"CoinAmount":0,"collectedPets":[{"Name":"Bunny","Level":1}],"collectedSkins":[0],"currentSkin":0}""");
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Game);
        World.StepFrames(10);
    }

    public World World { get; }
    public GameplayUI Ui => GameplayUI.Instance;

    public void Dispose() => World.Dispose();
}
