/*
 * Builds the guided lessons as components, one child object each, under a single "Tutorials"
 * holder. Build walks through them in order; the lessons about paying for a building go through
 * Building, which finds the site's ring and puts the marker on it, and the rest are assembled in
 * place. Both routes end in Step, which fills in the shared fields and only then attaches the
 * lesson. Nothing is kept here between calls, so a second Build would add a second set of lessons.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Pets;
using PetDash.Game.Track;
using PetDash.Game.UI;

/// <summary>
/// Puts the ten lessons below the tutorial manager, each with its hint, its icon and its marks in the scene
/// (markers at the targets, hands and the shield in the interface). The designer's lesson data lives here.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// The map must hold a site for PetHouse, Battle, CatchPet, ShopTrader and ShopChange: a
    /// missing one throws at its lookup, after the lessons before it have already been added.
    /// </summary>
    public static void Build(TutorialManager manager, IReadOnlyDictionary<BuildingType, SceneObject> sites, UnlockManager unlock, PetupgradeHouse house, DuelGate duel, GameplayUI ui)
    {
        var holder = manager.SceneObject.CreateChild("Tutorials");
        // With true, paid coins do not end the lesson; it runs until the house is finished, and
        // its completion then asks the manager to check the feeding lesson.
        Building<TutorialBuildPetHouse>(holder, sites, unlock, BuildingType.PetHouse, TutorialType.BuildPetHouse, 1, true,
            "Follow the arrow and stand on the ring to build a Pet House!");
        var feedHere = house.interactArea.Transform;
        Step(holder, new TutorialUpgradePet
        {
            upgradePoint = TutorialMarker.Build(feedHere.SceneObject, "Feed Marker", Vector3.Zero),
            interactArea = house.interactArea,
        }, TutorialType.UpgradePet, 2, "candy", "Stand by the Pet House to feed your pet treats and help it grow!");
        Building<TutorialBuildBattle>(holder, sites, unlock, BuildingType.Battle, TutorialType.BuildBattle, 3, true,
            "Spend your coins to build the Battle Arena!");
        // One area serves three ends: it carries the marker, its position is the lesson's target,
        // and its fill decides when marker and arrow step aside (from 0.1).
        Step(holder, new TutorialBattle
        {
            battleArrowPoint = TutorialMarker.Build(duel.interactArea.SceneObject, "Battle Marker", Vector3.Zero),
            battleInteractArea = duel.interactArea,
        }, TutorialType.GoBattle, 4, "sword", "Your pet is ready! Step on the red pad for your first battle!");
        Step(holder, new TutorialClickNextLevelButton { handIcon = ui.handNext }, TutorialType.ClickNextButton, 5, "star",
            "Well done! Tap NEXT LEVEL to run again!");
        // With false, the first coin paid within 3 m of the ring is enough: at 2 m the squared
        // distance 4 passes the limit of 9, at 4 m 16 does not.
        Building<TutorialBuildCatchPetLand>(holder, sites, unlock, BuildingType.CatchPet, TutorialType.BuildLandPet, 6, false,
            "Build the dock to reach Pet Island, where wild pets live!");
        Step(holder, new TutorialPlayerCatchAPet { teleportInLandPoint = IslandGateMarker(sites[BuildingType.CatchPet]) },
            TutorialType.CatchAPet, 7, null, "Hop over to Pet Island and catch this pet!");
        var shop = ui.shopButton.SceneObject;
        var pets = new TutorialShopChoicePet
        {
            handClickOpenShopButton = UITutorialHand.On(shop, BottomLeft, new Vector2(-10, -50), -40),
            shieldImage = UITutorialShield.Under(shop, "Shop Shield"),
        };
        Step(holder, pets, TutorialType.ChangePet, 8, null, "Tap PETS to choose your new pet!", showInfo: false);
        Building<TutorialBuildShopTrader>(holder, sites, unlock, BuildingType.ShopTrader, TutorialType.BuildShopTrader, 9, false,
            "Build the Trading Stall to buy treats with your coins!");
        Building<TutorialBuildShopChange>(holder, sites, unlock, BuildingType.ShopChange, TutorialType.BuildShopChange, 10, false,
            "Build the Swap Stall to trade treats you have plenty of!");
    }

    /// <summary>The catch lesson's marker stands in the dock's portal, so walking onto it sails over.</summary>
    private static SceneObject IslandGateMarker(SceneObject site)
    {
        var marker = TutorialMarker.Build(site, "Island Gate Marker", Vector3.Zero, 3.4f);
        // Inactive children are searched too, so the gate is found even while its part of the site
        // is switched off. Without a gate the marker stays where it was built.
        var gate = site.GetComponentInChildren<PetIsLandGate>(includeInactive: true);
        if (gate != null) marker.Transform.Position = gate.Transform.Position;
        return marker;
    }

    /// <summary>A building lesson: its marker stands on the site's stand-here ring.</summary>
    private static void Building<T>(SceneObject holder, IReadOnlyDictionary<BuildingType, SceneObject> sites, UnlockManager unlock,
        BuildingType building, TutorialType type, int index, bool completeWhenBuildDone, string text) where T : TutorialBuildingBase, new()
    {
        var site = sites[building];
        // Each building site needs a BuildingUnlockModel on its own object, not on a child;
        // without one this line throws.
        var area = site.GetComponent<BuildingUnlockModel>()!.interactArea;
        var marker = TutorialMarker.Build(site, "Tutorial Marker", Vector3.Zero);
        // The marker is a child of the site, not of the ring, so the ring's world position is
        // copied. It is copied once: a ring moved within its site later would leave marker and
        // arrow behind.
        marker.Transform.Position = area.Transform.Position;
        Step(holder, new T
        {
            buildingType = building,
            upgradePoint = marker,
            interactArea = area,
            completeWhenBuildDone = completeWhenBuildDone,
            buildingGroup = site,
        }, type, index, "coin", text);
    }

    private static void Step(SceneObject holder, TutorialStep step, TutorialType type, int index, string? icon, string text, bool showInfo = true)
    {
        step.Type = type;
        step.index = index;
        step.icon = icon;
        step.description = text;
        step.showInfo = showInfo;
        // Attached last because the building and battle lessons switch off their marker in
        // OnCreate, so their fields must be set by then.
        holder.CreateChild("Tutorial " + type).AddComponent(step);
    }
}
