/*
 * Hands a touched item to the player's ItemStack, which adds one to the carried count and hides
 * the item, then plays the pick-up sound and impact and tells listeners last.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Audio;
using PetDash.Game.Data;
using PetDash.Game.Player;

/// <summary>A candy, mushroom or egg: picking it up adds one to the carried items.</summary>
public class Item : ValueItem
{
    public ItemType Type;

    public override void Interact(Player player)
    {
        player.ItemStack.Collect(this);
        MakeFxCollect(Type, Transform.Position);
        RaisePlayerInteract();
    }

    public static void MakeFxCollect(ItemType type, Vector3 position)
    {
        SoundManager.Instance.CollectItem();
        ZelkPoolManager.SpawnImpactItem(type, 2).Position = position;
    }

    /// <summary>
    /// Opens the inherited Hide to ItemStack, which decides when a collected item disappears.
    /// </summary>
    internal void HideCollected() => Hide();

    public override string ToString() => Type.ToString();
}
