namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

/// <summary>A building that takes carried items by the general spend.</summary>
public interface IItemReceive
{
    Transform ReceiveItemPoint { get; }
    void ReceiveItem(ItemType item, int number);
    void StartSpentItem(ItemType item, int number);
    bool CanRevieItem(ItemType item, int number, out int spentNumber);
}
