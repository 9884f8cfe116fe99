using System.Numerics;

namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Buildings;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.UI;

/// <summary>
/// The autoplayer's trips to the pet island, once the dock stands, every few levels: through the dock's portal,
/// up to the nearest wild pet until its catch offer opens, catch (or watch the video while the wait runs), fight
/// (the battle screens answer themselves), and after a catch or two back down the pier through the portal home.
/// The catch lesson's trip starts from the lesson's arrow in the home area; on the island this walks to its pet.
/// </summary>
internal sealed class IslandVisit
{
    /// <summary>Levels between trips to the island, and the first level a trip starts from.</summary>
    public const int LevelsBetweenVisits = 2, FirstVisitLevel = 3;

    /// <summary>Catch battles started on one trip.</summary>
    public const int CatchesPerVisit = 2;

    /// <summary>Real seconds an offer is looked at (its buttons pop in first) before it is answered, and before a press that did nothing is tried again.</summary>
    private const float LookDelay = 3f, RetryDelay = 1.5f;

    /// <summary>Real seconds a walk up to a wild pet may take before the trip turns home.</summary>
    private const float ChaseTime = 30f;

    private readonly HomeWalker walker = new();
    private readonly List<PetIsLandGate> gates = new();
    private int visitedLevel = int.MinValue;
    private int catches;
    private int offerPresses;
    private bool offerOpen;
    private float clock, waitUntil, chaseStart;

    /// <summary>The home visit's step: walk into the island dock's portal.</summary>
    public HomeStep Sail() => new()
    {
        Name = "sail to the island",
        Wanted = Due,
        Spot = () => Gate(toIsLand: true)?.Transform.Position,
        Done = () => Gameplay.Instance.CurrentState != GameplayState.Upgrade,
        TimeOut = 25f,
    };

    /// <summary>Called when the game enters the island; a trip starts only when coming from the home area.</summary>
    public void Arrive(GameplayState? from)
    {
        walker.Forget();
        offerOpen = false;
        chaseStart = clock;
        if (from == GameplayState.Battle) return;
        visitedLevel = Profile.Instance.Level;
        catches = 0;
    }

    /// <summary>One frame on the island.</summary>
    public void Advance(World world, AutoFinger finger, Gameplay game, float dt)
    {
        clock += dt;
        var offer = GameplayUI.Instance.UILoadingCatchPet;
        if (offer.IsShowing)
        {
            finger.Lift(world.Input);
            Answer(world, finger, offer);
            return;
        }
        offerOpen = false;
        var target = catches < CatchesPerVisit && clock - chaseStart < ChaseTime ? NearestPet(game) : null;
        var spot = target?.Transform.Position ?? Gate(toIsLand: false)?.Transform.Position;
        if (spot == null) return;
        walker.WalkTo(world, finger, game.Player, game.meshSurface.Grid, spot.Value, clock);
    }

    /// <summary>Catch when it is free, else the video; a video that did not play (none to show) turns the offer down.</summary>
    private void Answer(World world, AutoFinger finger, UILoadingCatchPet offer)
    {
        if (!offerOpen)
        {
            offerOpen = true;
            offerPresses = 0;
            waitUntil = clock + LookDelay;
        }
        if (clock < waitUntil || Ads.Instance.IsShowingFullAds) return;
        UiButton press;
        if (offerPresses >= 2) press = offer.backButton;
        else if (offer.catchButton.IsActiveAndEnabled) press = offer.catchButton;
        else press = offer.adsButton;
        if (!finger.TapButton(world, press)) return;
        waitUntil = clock + RetryDelay;
        offerPresses++;
        if (press != offer.backButton) catches++;
        else catches = CatchesPerVisit;
        chaseStart = clock;
    }

    private bool Due()
    {
        var level = Profile.Instance.Level;
        if (level < FirstVisitLevel || level < visitedLevel + LevelsBetweenVisits || !Built()) return false;
        return NearestPet(Gameplay.Instance) != null && Gate(toIsLand: true) != null;
    }

    private static bool Built()
    {
        var manager = Gameplay.Instance.UnlockManager;
        return Component.IsLive(manager) && manager.Get(BuildingType.CatchPet) is { IsUnlocked: true };
    }

    /// <summary>The catch lesson's pet while it holds one (the arrow points there), else the nearest wild pet on the island now.</summary>
    private static IsLandPet? NearestPet(Gameplay game)
    {
        var land = game.CatchPetLandManager;
        if (!Component.IsLive(land)) return null;
        if (CatchPetLandManager.HeldPet is { } held) return held.SceneObject.ActiveInHierarchy ? held : null;
        IsLandPet? best = null;
        var bestDistance = float.MaxValue;
        foreach (var pet in land.activePets)
        {
            if (!pet.SceneObject.ActiveInHierarchy || pet.PetModel == null) continue;
            var d = Vector3.DistanceSquared(pet.Transform.Position, game.Player.Transform.Position);
            if (d >= bestDistance) continue;
            best = pet;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The shown portal of that end; the home one shows once the dock is built.</summary>
    private PetIsLandGate? Gate(bool toIsLand)
    {
        gates.Clear();
        World.Current.FindComponents(gates);
        foreach (var gate in gates)
            if (gate.toIsLand == toIsLand) return gate;
        return null;
    }
}
