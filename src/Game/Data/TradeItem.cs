namespace PetDash.Game.Data;
/// <summary>One offer of the trading stall: pay <see cref="CoinNumber"/> coins for <see cref="ResultNumber"/> items.</summary>
public sealed class TradeItem
{
    public ItemType ResultType;
    public int CoinNumber = 5;
    public int ResultNumber = 10;
}
