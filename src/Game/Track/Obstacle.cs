namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Game.Player;

/// <summary>A track object that reacts to the running player.</summary>
public abstract class Obstacle : Component, IInteract
{
    public virtual void Interact(Player player) => World.Log.Error("Not Implement Interact");
}
