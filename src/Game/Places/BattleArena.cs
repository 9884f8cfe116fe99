namespace PetDash.Game.Places;

using PetDash.Engine.Scene;
using PetDash.Game.Battle.Enemies;
using PetDash.Game.Models;

/// <summary>
/// The battle field's points and props, for the battle controller to take: where the player and the trainer
/// stand, where each side's ball lands (the pets are shown there), the trainer, both balls and the theme dressings.
/// </summary>
public sealed class BattleArena : Component
{
    public Transform PlayerPoint = null!;
    public Transform EnemyPoint = null!;
    public Transform PlayerPetPoint = null!;
    public Transform EnemyPetPoint = null!;
    public Enemy Enemy = null!;
    public SceneObject EnemyBall = null!;
    public SceneObject PlayerBall = null!;
    public BattleThemeModel[] themes = System.Array.Empty<BattleThemeModel>();

    /// <summary>Shows exactly the dressings of that theme.</summary>
    public void SetTheme(BattleTheme battleTheme)
    {
        foreach (var t in themes) t.SceneObject.SetActive(t.Theme == battleTheme);
    }
}
