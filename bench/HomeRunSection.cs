using System.Diagnostics;
using System.Numerics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;
using PetDash.Game;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;

/// <summary>
/// A stay in the home area with the pet seated in a built pet house and the player standing in its feeding
/// area, pass after pass: the carried items and the pet's requirement are topped up between passes so feeding
/// never stops and the pet never levels up. One pass warms the pools up; then frames per second over the stay
/// and bytes per frame over the frames in which a pass runs are measured.
/// </summary>
public sealed class HomeRunSection : IBenchSection
{
    private const int Frames = 1800;
    private const int Plenty = 100;
    private static readonly ItemType[] kinds = { ItemType.Candy, ItemType.Mushroom, ItemType.Egg };

    public string Name => "home-run";

    public void Run(TextWriter output)
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        world.Input.ScreenSize = new Vector2(540, 960);
        LocalServices.AddTo(world);
        world.Settings.SetString(Profile.SaveKey, "{\"Level\":3,\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":3}]}");
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Game);
        for (var i = 0; Gameplay.Instance == null || Gameplay.Instance.CurrentState != GameplayState.Menu; i++)
        {
            if (i > 600) throw new InvalidOperationException("the start screen never showed");
            world.Step(FrameMeter.FrameDelta);
        }
        var house = EnterHouse(world);
        TopUp();
        for (var i = 0; !house.spenting || i < 240; i++)
        {
            if (i > 1200) throw new InvalidOperationException("no feeding pass started");
            Step(world, house);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long feedBytes = 0;
        var feedFrames = 0;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var feeding = house.spenting;
            Step(world, house);
            if (!feeding || !house.spenting) continue;
            feedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            feedFrames++;
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        output.WriteLine($"{Name} feeding frames: {feedFrames} of {Frames}");
        FrameMeter.Print(output, Name, new FrameMeter.Result(Frames / elapsed.TotalSeconds, feedFrames == 0 ? double.NaN : (double)feedBytes / feedFrames));
        world.NotifyQuit();
    }

    /// <summary>Into the home area, the house standing (as a paid-for one does), the pet seated, the player in the feeding area.</summary>
    private static PetupgradeHouse EnterHouse(World world)
    {
        var game = Gameplay.Instance;
        game.ChangeState(GameplayState.Upgrade);
        world.Step(FrameMeter.FrameDelta);
        var house = game.PetupgradeHouse;
        PetHouseBuilder.Anchor(house.Transform.Parent!.SceneObject).SetActive(true);
        house.SetPet(game.Player.Pet);
        game.Player.Teleport(house.interactArea.Transform.Position, false);
        return house;
    }

    /// <summary>Between passes the player picks up more and the pet's appetite grows, without a frame of its own.</summary>
    private static void Step(World world, PetupgradeHouse house)
    {
        if (!house.spenting) TopUp();
        world.Step(FrameMeter.FrameDelta);
    }

    private static void TopUp()
    {
        var carried = ItemStack.Carried;
        var need = Profile.Instance.CurrentPetStoreData.Block!;
        foreach (var type in kinds)
        {
            carried.AddItem(type, Plenty - carried.GetItemCount(type));
            need.AddItem(type, Plenty * 2 - need.GetItemCount(type));
        }
    }
}
