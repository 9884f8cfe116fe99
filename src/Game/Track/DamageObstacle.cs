namespace PetDash.Game.Track;

using PetDash.Game.Player;

/// <summary>An obstacle that knocks the player back and costs carried items.</summary>
public sealed class DamageObstacle : Obstacle
{
    public int damage = 1;
    public event Action? OnHit;

    public override void Interact(Player player)
    {
        player.TakeDamage(damage);
        OnHit?.Invoke();
    }
}
