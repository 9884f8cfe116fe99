using PetDash.Engine;

namespace PetDash.Game.Tests.UI;

/// <summary>A world with the shipped assets, an in-memory profile and the display built over it.</summary>
internal sealed class HudWorld : IDisposable
{
    public HudWorld()
    {
        World = new World(new WorldOptions { RethrowErrors = true, AssetsRoot = AssetLocator.FindAssets() });
        ModelCatalog.Register(World.Resources);
        World.Build(() => World.CreateObject("Profile").AddComponent<Profile>());
        Ui = HudLayout.Build(World);
    }

    public World World { get; }
    public GameplayUI Ui { get; }

    public void Dispose() => World.Dispose();
}
