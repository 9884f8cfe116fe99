using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Places;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;

/// <summary>
/// Gives the laid-out building sites and the coin kiosk their game components: the stand-here area, the site and
/// its building, the going-up show and the tutorial hint. The named children are the layout's.
/// </summary>
public static class BuildingSites
{
    /// <summary>The volume of a stand-here ring: about the ring, and tall enough for the player's collector.</summary>
    private static readonly Vector3 areaSize = new(1.8f, 2f, 1.8f);

    public static void Wire(UnlockManager manager, IReadOnlyDictionary<BuildingType, SceneObject> sites, SceneObject? kiosk)
    {
        manager.petHouseUnlock = Site<UnlockPetHouse>(sites[BuildingType.PetHouse], BuildingType.PetHouse, TutorialType.BuildPetHouse);
        manager.shopTraderUnloc = Site<Shop>(sites[BuildingType.ShopTrader], BuildingType.ShopTrader, TutorialType.BuildShopTrader);
        manager.shopChangeUnlock = Site<ShopChange>(sites[BuildingType.ShopChange], BuildingType.ShopChange, TutorialType.BuildShopChange);
        manager.battleUnloc = Site<UnlockBattleLand>(sites[BuildingType.Battle], BuildingType.Battle, TutorialType.BuildBattle);
        manager.cathPetUnlock = Site<UnlockCatchPetLand>(sites[BuildingType.CatchPet], BuildingType.CatchPet, TutorialType.BuildLandPet);
        if (kiosk != null) Kiosk(kiosk);
    }

    private static T Site<T>(SceneObject site, BuildingType type, TutorialType tutorial) where T : CoinUnlockBuilding, new()
    {
        var area = Area(Child(site, "Interact"));
        var built = Child(site, "Building");
        site.AddComponent(new BuildingUnlockModel
        {
            numberText = site.Transform.FindDeep("Price")!.FindDeep("Text")!.SceneObject.GetComponent<TextLabel3D>()!,
            uiGroup = Child(site, "Locked"),
            endCoinMovePoint = Child(site, "Coin Point").Transform,
            interactArea = area,
        });
        var appear = site.AddComponent(new BuildingAppear
        {
            // The model pops, not its site's wall blocks: a shrunken block would bake a shrunken wall.
            target = Child(built, BuildingLooks.ModelName).Transform,
            dust = Effect(site, "Dust", "BuildDust", new Vector3(0, 0.3f, 0)),
            confetti = Effect(site, "Confetti", "Unlock", new Vector3(0, 3.5f, 0)),
        });
        var building = site.AddComponent(new T { type = type, model = built, appear = appear });
        site.AddComponent(new CheckTutorialLock { type = tutorial, hintGroup = Child(site, "Hint"), interactArea = area });
        return building;
    }

    private static void Kiosk(SceneObject kiosk)
    {
        kiosk.AddComponent(new RewardCoinHouse
        {
            interactArea = Area(Child(kiosk, "Interact")),
            coinText = Label(kiosk, "Coin Text"),
            infoText = Label(kiosk, "Info Text"),
        });
    }

    /// <summary>The stand-and-fill area on a stand-here ring, with its growing disc.</summary>
    private static InteractArea Area(SceneObject ring)
    {
        TriggerVolume.Box(ring, areaSize, new Vector3(0, areaSize.Y / 2, 0));
        var area = ring.AddComponent<InteractArea>();
        ring.AddComponent(new AreaFillDisc { area = area, disc = Child(ring, "Fill").Transform });
        return area;
    }

    private static ParticleEffect Effect(SceneObject site, string name, string preset, Vector3 at)
    {
        var o = site.CreateChild(name);
        o.Transform.LocalPosition = at;
        return o.AddComponent(new ParticleEffect { PresetName = preset });
    }

    private static TextLabel3D Label(SceneObject o, string name) => o.Transform.FindDeep(name)!.SceneObject.GetComponent<TextLabel3D>()!;

    private static SceneObject Child(SceneObject o, string name) =>
        (o.Transform.Find(name) ?? throw new InvalidOperationException($"{o.Name} has no '{name}'")).SceneObject;
}
