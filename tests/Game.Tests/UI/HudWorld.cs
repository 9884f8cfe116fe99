namespace PetDash.Game.Tests.UI;

using PetDash.Game.Data;
using PetDash.Game.Models;
using PetDash.Game.Tests;
using PetDash.Game.UI;

/// <summary>A world with the shipped assets, an in-memory profile and the display built over it.</summary>
internal sealed class HudWorld : TestWorld
{
    public HudWorld()
        : base(new TestWorldBuilder())
    {
        ModelCatalog.Register(World.Resources);
        World.Build(() => World.CreateObject("Profile").AddComponent<Profile>());
        Ui = HudLayout.Build(World);
    }

    public GameplayUI Ui { get; }
}
