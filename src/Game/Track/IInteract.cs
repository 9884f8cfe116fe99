namespace PetDash.Game.Track;

using PetDash.Game.Player;

/// <summary>How a track object reacts when the running player's collector touches it.</summary>
public interface IInteract
{
    void Interact(Player player);
}
