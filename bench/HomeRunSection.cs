using System.Diagnostics;

namespace PetDash.Bench;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;

/// <summary>
/// A stay in the home area in two parts. First the player stands at an unfinished building site, paying coin by
/// coin onto it, the purse refilled between frames; the price is out of reach so the site never finishes. Then the pet sits
/// in a built pet house and the player stands in its feeding area, pass after pass: the carried items and the
/// pet's requirement are topped up between passes so feeding never stops and the pet never levels up. Each part
/// warms its pools up first and is then timed until its figures settle; frames per second are over both stays and
/// bytes per frame over the frames in which coins fly or a pass runs.
/// </summary>
public sealed class HomeRunSection : IBenchSection
{
    private const int Frames = 1800;
    private const int Plenty = 100;

    /// <summary>The coins in the air peak within a second of paying; copies in the air peak only after many passes.</summary>
    private const int CoinWarmUp = 240, FeedWarmUp = 1800;

    /// <summary>
    /// A price the site shows from kept texts; the payment is taken back between frames long before it is reached
    /// (one coin lands a frame), so the site never finishes however long the figures take to settle.
    /// </summary>
    private const int SitePrice = 9000, TakenBackAt = 6000;

    /// <summary>A balance a player carries home; counters show it from their kept texts, as they do below 1000.</summary>
    private const int Purse = 900;

    private const BuildingType PaidSite = BuildingType.Battle;
    private static readonly ItemType[] kinds = { ItemType.Candy, ItemType.Mushroom, ItemType.Egg };

    public string Name => "home-run";

    public void Run(TextWriter output)
    {
        using var world = GameBenchWorld.Create("{\"Level\":3,\"collectedPets\":[{\"Name\":\"Bunny\",\"Level\":3}]}");
        for (var i = 0; Gameplay.Instance == null || Gameplay.Instance.CurrentState != GameplayState.Menu; i++)
        {
            if (i > 600) throw new InvalidOperationException("the start screen never showed");
            world.Step(FrameMeter.FrameDelta);
        }
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        world.Step(FrameMeter.FrameDelta);

        var site = StandAtSite();
        var paying = new Stay(world, () => site.flyingCointAmount > 0, () =>
        {
            RefillPurse();
            if (site.RecieveCoin >= TakenBackAt) site.RecieveCoin = 0;
        });
        paying.WarmUp(CoinWarmUp, "no coin flew onto the site");
        var paid = paying.Measure(Frames);
        var house = EnterHouse();
        var feeding = new Stay(world, () => house.spenting, () =>
        {
            if (!house.spenting) TopUp();
        });
        feeding.WarmUp(FeedWarmUp, "no feeding pass started");
        var fed = feeding.Measure(Frames);

        output.WriteLine($"{Name} paying frames: {paying.BusyFrames} of {Frames}, {paying.Bytes} bytes");
        output.WriteLine($"{Name} feeding frames: {feeding.BusyFrames} of {Frames}, {feeding.Bytes} bytes");
        // Both stays are as long, so the frame rate over the two is the harmonic mean of theirs.
        FrameMeter.Print(output, Name, new FrameMeter.Result(
            Both(paid.FramesPerSecond, fed.FramesPerSecond), Math.Max(paid.BytesPerFrame, fed.BytesPerFrame),
            Both(paid.FirstFramesPerSecond, fed.FirstFramesPerSecond), Math.Max(paid.FirstBytesPerFrame, fed.FirstBytesPerFrame)));
        world.NotifyQuit();
    }

    private static double Both(double a, double b) => 2 / (1 / a + 1 / b);

    /// <summary>At the site's stand-here ring with coins to spare; the price is raised out of reach first.</summary>
    private static CoinUnlockBuilding StandAtSite()
    {
        var game = Gameplay.Instance;
        DataManager.Instance.UnlockBattleLandCoin = SitePrice;
        var site = game.UnlockManager.Get(PaidSite);
        site.Reset();
        Profile.Instance.CoinAmount = Purse;
        game.Player.Teleport(site.interactArea.Transform.Position, false);
        return site;
    }

    /// <summary>The house standing (as a paid-for one does), the pet seated, the player in the feeding area.</summary>
    private static PetupgradeHouse EnterHouse()
    {
        var game = Gameplay.Instance;
        var house = game.PetupgradeHouse;
        PetHouseBuilder.Anchor(house.Transform.Parent!.SceneObject).SetActive(true);
        house.SetPet(game.Player.Pet);
        game.Player.Teleport(house.interactArea.Transform.Position, false);
        TopUp();
        return house;
    }

    /// <summary>Back from another run with a full purse, between two frames.</summary>
    private static void RefillPurse()
    {
        var profile = Profile.Instance;
        if (profile.CoinAmount < Plenty) profile.CoinAmount = Purse;
    }

    /// <summary>Between passes the player picks up more and the pet's appetite grows, without a frame of its own.</summary>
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

    /// <summary>
    /// Frames of one stay: <c>busy</c> tells whether the work measured is under way, <c>between</c> keeps it going
    /// before each frame. Bytes count only frames busy from start to end, and never what runs between them.
    /// </summary>
    private sealed class Stay(World world, Func<bool> busy, Action between)
    {
        /// <summary>Bytes and busy frames of the last timed run.</summary>
        public long Bytes { get; private set; }
        public int BusyFrames { get; private set; }

        /// <summary>Until the work has started and run for <paramref name="frames"/>, so its pools have grown.</summary>
        public void WarmUp(int frames, string failure)
        {
            for (var i = 0; !busy() || i < frames; i++)
            {
                if (i > frames + 1200) throw new InvalidOperationException(failure);
                between();
                world.Step(FrameMeter.FrameDelta);
            }
        }

        /// <summary>Runs of <paramref name="frames"/> frames until the figures settle (see <see cref="Steady"/>).</summary>
        public FrameMeter.Result Measure(int frames) => Steady.Measure(() => Run(frames), () => Run(frames));

        private FrameMeter.Result Run(int frames)
        {
            Bytes = 0;
            BusyFrames = 0;
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                between();
                var wasBusy = busy();
                var before = GC.GetAllocatedBytesForCurrentThread();
                world.Step(FrameMeter.FrameDelta);
                var after = GC.GetAllocatedBytesForCurrentThread();
                if (!wasBusy || !busy()) continue;
                Bytes += after - before;
                BusyFrames++;
            }
            var elapsed = Stopwatch.GetElapsedTime(start);
            return new FrameMeter.Result(frames / elapsed.TotalSeconds, BusyFrames == 0 ? double.NaN : (double)Bytes / BusyFrames);
        }
    }
}
