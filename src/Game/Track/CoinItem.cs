namespace PetDash.Game.Track;

using PetDash.Engine.Rendering;
using PetDash.Game.Player;

/// <summary>An item that looks like a coin: its own sparkle plays where it was picked up.</summary>
public sealed class CoinItem : Item
{
    public ParticleEffect? ps;

    public override void Interact(Player player)
    {
        if (ps != null)
        {
            ps.Play();
            ps.Transform.SetParent(null);
        }
        player.ItemStack.Collect(this);
    }
}
