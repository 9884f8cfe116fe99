using PetDash.Engine;

namespace PetDash.Game;

/// <summary>A track object that reacts to the running player.</summary>
public abstract class Obstacle : Component, IInteract
{
    public virtual void Interact(Player player) => World.Log.Error("Not Implement Interact");
}
