using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Places;

/// <summary>
/// Puts the two stalls into the home area: the trading stall sells candy, the exchange stall turns surplus
/// into eggs. Positions are local to the stall's anchor, whose forward points at the lane.
/// </summary>
public static class StallBuilder
{
    public const ItemType TraderSells = ItemType.Candy, ExchangeGives = ItemType.Egg;

    private static readonly Vector3 areaAt = new(0, 0, 3.8f), boardAt = new(0, 4.3f, 2.2f), counterAt = new(0, 1.4f, 0);
    private static readonly Colour traderColour = Colour.FromHex("#4FC3F7"), exchangeColour = Colour.FromHex("#BA68C8");

    public static (Trader trader, ChangeTrader exchange) Build(IReadOnlyDictionary<BuildingType, SceneObject> sites)
    {
        var t = Root(sites, BuildingType.ShopTrader, "Trader");
        var trader = t.AddComponent(new Trader
        {
            building = BuildingType.ShopTrader,
            resultType = TraderSells,
            interactArea = StallPad.Build(t, areaAt, 180, traderColour),
            uiGroup = StallBoard.Build(t, boardAt, "SHOP", traderColour),
            receivePoint = Parts.Marker(t, "Counter", counterAt).Transform,
        });
        var c = Root(sites, BuildingType.ShopChange, "Change Trader");
        var exchange = c.AddComponent(new ChangeTrader
        {
            building = BuildingType.ShopChange,
            resultType = ExchangeGives,
            interactArea = StallPad.Build(c, areaAt, 180, exchangeColour),
            uiTrader = StallBoard.Build(c, boardAt, "SWAP", exchangeColour),
            uiAdsGroup = StallBoard.Build(c, boardAt, "GIFT", exchangeColour),
            receivePoint = Parts.Marker(c, "Counter", counterAt).Transform,
        });
        return (trader, exchange);
    }

    /// <summary>The one place that says where a stall hangs: today the building site itself.</summary>
    public static SceneObject AnchorOf(SceneObject site) => site;

    private static SceneObject Root(IReadOnlyDictionary<BuildingType, SceneObject> sites, BuildingType type, string name) =>
        Parts.Marker(AnchorOf(sites[type]), name, Vector3.Zero);
}
