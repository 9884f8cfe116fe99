namespace PetDash.Game.Tests.Buildings;

using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Tests;

/// <summary>
/// The game scene standing in the home area, on a fresh data folder, for a player with the given coins and
/// carried items (candy, mushroom, egg) whose two stalls are paid for unless told otherwise.
/// </summary>
internal sealed class TraderWorld : TestWorld
{
    public TraderWorld(int coins, int[] carried, bool paid = true, string extra = "")
        : base(new TestWorldBuilder().WithDataFolder().WithProfile(Profile(coins, carried, paid, extra)))
    {
        LoadGame(frames: 5);
        Enter();
    }

    public Trader Trader => World.FindComponent<Trader>(includeInactive: true)!;
    public ChangeTrader Exchange => World.FindComponent<ChangeTrader>(includeInactive: true)!;
    public UserData Saved => PetDash.Game.Data.Profile.Instance.UserData;
    public ItemBlock Carried => Saved.CurrentBlock!;
    public int Coins => PetDash.Game.Data.Profile.Instance.CoinAmount;

    /// <summary>Puts the player in the middle of the stall's area.</summary>
    public void StandAt(Stall stall)
    {
        Gameplay.Instance.Player.Agent.Warp(stall.interactArea.Transform.Position);
        World.StepFrames(2);
    }

    /// <summary>Back to the start of the home area, out of every stall.</summary>
    public void Leave()
    {
        Gameplay.Instance.Player.Agent.Warp(Gameplay.Instance.StartUpgradeLandPoint.Position);
        World.StepFrames(2);
    }

    /// <summary>Into the home area, as after a run (again after a restart).</summary>
    public void Enter()
    {
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        World.StepFrames(2);
    }

    /// <summary>Restarts on the same data folder and walks back into the home area.</summary>
    public void Reopen()
    {
        Restart();
        LoadGame(frames: 5);
        Enter();
    }

    private static string Profile(int coins, int[] carried, bool paid, string extra)
    {
        var price = paid ? 100_000 : 0;
        return $$"""{"Level":1,"CoinAmount":{{coins}},"collectedPets":[{"Name":"Bunny","Level":1}],"CurrentBlock":{"items":[0,1,2],"numbers":[{{string.Join(",", carried)}}]},"ReceiveCoinUnlockTraderShop":{{price}},"ReceiveCoinUnlockChangeShop":{{price}}{{extra}}}""";
    }
}
