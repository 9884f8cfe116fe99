using System.Numerics;

namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;
using PetDash.Game.UI;

/// <summary>
/// The autoplayer's visit to the home area: a short list of steps (pay into the buildings in a useful order, feed
/// the pet, buy what it needs, swap what is left over), done one at a time, each at most once a visit. When no
/// step is wanted any more the visit is over and the next level may start.
/// </summary>
internal sealed class HomePlan
{
    /// <summary>Real seconds of a visit after which no new building payment starts, so a rich visit still ends.</summary>
    public const float PayingTime = 15f;

    /// <summary>Real seconds a site may stand with an empty balance and nothing in the air before the payment stops.</summary>
    private const float BrokeWait = 2.5f;

    /// <summary>Real seconds a stand-and-wait step at a stall may take.</summary>
    private const float StallTime = 8f;

    /// <summary>Real seconds a feeding visit may take: the ring fills, then the passes stream the items in.</summary>
    private const float FeedTime = 25f;

    /// <summary>Real seconds the walk into the duel gate and its fill may take.</summary>
    private const float DuelTime = 15f;

    private readonly HomeStep[] steps;
    private readonly bool[] used;
    private readonly HomeWalker walker = new();
    private int current = -1;
    private float stepStart, visitTime, brokeSince;

    public HomePlan()
    {
        var list = new List<HomeStep>();
        foreach (var type in AutoPlayer.BuildOrder) list.Add(Pay(type));
        list.Add(Feed());
        list.Add(new HomeStep { Name = "buy at the trader", Wanted = () => Open<Trader>() is { } t && Buying(t), Spot = () => Open<Trader>()?.interactArea.Transform.Position, Done = () => Open<Trader>() is not { } t || !Buying(t), TimeOut = StallTime });
        list.Add(new HomeStep { Name = "swap at the exchange", Wanted = () => Open<ChangeTrader>() is { } c && Swapping(c), Spot = () => Open<ChangeTrader>()?.interactArea.Transform.Position, Done = () => Open<ChangeTrader>() is not { } c || !Swapping(c), TimeOut = StallTime });
        list.Add(Feed());
        list.Add(Duel());
        list.Add(Island.Sail());
        steps = list.ToArray();
        used = new bool[steps.Length];
    }

    /// <summary>The trips to the pet island, which start from a home visit.</summary>
    public IslandVisit Island { get; } = new();

    /// <summary>The step under way, for logs and tests.</summary>
    public string? Doing => current >= 0 ? steps[current].Name : null;

    /// <summary>A new visit: every step may run again.</summary>
    public void Begin()
    {
        Array.Clear(used);
        current = -1;
        visitTime = 0;
        walker.Forget();
    }

    /// <summary>One frame of the visit; false once nothing more is wanted.</summary>
    public bool Advance(World world, AutoFinger finger, Gameplay game, float dt)
    {
        visitTime += dt;
        if (current < 0 && !Pick()) return false;
        var step = steps[current];
        var spot = step.Spot();
        if (step.Done() || spot == null || visitTime - stepStart > step.TimeOut)
        {
            used[current] = true;
            current = -1;
            finger.Lift(world.Input);
            return true;
        }
        walker.WalkTo(world, finger, game.Player, game.meshSurface.Grid, spot.Value, visitTime);
        return true;
    }

    private bool Pick()
    {
        for (var i = 0; i < steps.Length; i++)
        {
            if (used[i] || !steps[i].Wanted()) continue;
            current = i;
            stepStart = visitTime;
            brokeSince = -1;
            walker.Forget();
            return true;
        }
        return false;
    }

    /// <summary>Standing in the pet house's feeding ring while the player carries something the pet needs.</summary>
    private static HomeStep Feed() => new()
    {
        Name = "feed the pet",
        Wanted = () => Built(BuildingType.PetHouse) && PetNeeds.CanFeed(),
        Spot = () => Component.IsLive(Gameplay.Instance.PetupgradeHouse) ? Gameplay.Instance.PetupgradeHouse.interactArea.Transform.Position : null,
        Done = () => !PetNeeds.CanFeed() && !(Component.IsLive(Gameplay.Instance.PetupgradeHouse) && Gameplay.Instance.PetupgradeHouse.spenting),
        TimeOut = FeedTime,
    };

    /// <summary>Walking into the duel gate once the arena stands and the wait between battles is over; the battle screens take it from there.</summary>
    private static HomeStep Duel() => new()
    {
        Name = "fight at the arena",
        Wanted = () => Built(BuildingType.Battle) && Component.IsLive(Gameplay.Instance.DuelGate) && DuelGate.GetCatchTimeOut() == TimeSpan.Zero,
        Spot = () => Component.IsLive(Gameplay.Instance.DuelGate) ? Gameplay.Instance.DuelGate.interactArea.Transform.Position : null,
        Done = () => GameplayUI.Instance.VsLoadingBattle.SceneObject.ActiveInHierarchy || Gameplay.Instance.CurrentState == GameplayState.Battle,
        TimeOut = DuelTime,
    };

    /// <summary>Short of what the trader sells, with the coins for a bundle.</summary>
    private static bool Buying(Trader trader) =>
        PetNeeds.Need(trader.resultType) > PetNeeds.Carried(trader.resultType) && Profile.Instance.CoinAmount >= trader.itemTrader.CoinNumber;

    /// <summary>Low on what the exchange gives (less than the pet needs plus a reserve), with far more of another kind than the pet needs.</summary>
    private static bool Swapping(ChangeTrader exchange) =>
        PetNeeds.Carried(exchange.resultType) < PetNeeds.Need(exchange.resultType) + PetNeeds.SurplusMargin && PetNeeds.SurplusOtherThan(exchange.resultType);

    private static T? Open<T>() where T : Stall
    {
        var stall = World.Current.FindComponent<T>();
        return stall != null && stall.IsOpen ? stall : null;
    }

    /// <summary>
    /// Paying into a building: wanted while it is the first unfinished one in the order, and done when it stands or
    /// when the balance has stayed empty (an offer refused or failed) for a moment.
    /// </summary>
    private HomeStep Pay(BuildingType type) => new()
    {
        Name = "pay the " + type,
        Wanted = () => visitTime < PayingTime && FirstUnfinished() == type,
        Spot = () => Site(type) is { } site ? site.interactArea.Transform.Position : null,
        Done = () => Built(type) || Broke(type),
        TimeOut = 40f,
    };

    private bool Broke(BuildingType type)
    {
        var site = Site(type);
        var waiting = Profile.Instance.CoinAmount <= 0 && site is { flyingCointAmount: 0 } && World.Current.Time.TimeScale > 0;
        if (!waiting)
        {
            brokeSince = -1;
            return false;
        }
        if (brokeSince < 0) brokeSince = visitTime;
        return visitTime - brokeSince > BrokeWait;
    }

    /// <summary>The first building in the order not yet standing whose lesson is over: a new player builds what the lessons show first.</summary>
    private static BuildingType? FirstUnfinished()
    {
        foreach (var type in AutoPlayer.BuildOrder)
            if (!Built(type) && Site(type) is { } site && LessonGuide.Taught(site)) return type;
        return null;
    }

    private static CoinUnlockBuilding? Site(BuildingType type)
    {
        var manager = Gameplay.Instance.UnlockManager;
        if (!Component.IsLive(manager)) return null;
        var site = manager.Get(type);
        return Component.IsLive(site) ? site : null;
    }

    private static bool Built(BuildingType type) => Site(type)?.IsUnlocked ?? false;

}
