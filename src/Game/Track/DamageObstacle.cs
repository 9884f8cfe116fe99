namespace PetDash.Game;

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
