/*
 * Holds one side's fighting pet during a battle. LoadModel copies health and damage from a pet
 * card and leaves the unit hidden; a strike then runs as a timed routine that damages the other
 * unit and marks that unit's card dead once health reaches zero.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Game.Flow;
using PetDash.Game.Models;

/// <summary>Stand-in until the battle units land: health, damage and a plain strike, no model.</summary>
public sealed class BattleUnit : Component
{
    public Team team;
    public int Health;
    public float HealthMax;
    public int Damage;
    public float XDamage = 1;
    public AttackType AttackType;
    public PetModel? petModel;
    public UIPetInfo? UIPetInfo;

    public Team Team => team;
    /// <summary>
    /// Health isn't clamped, so 3 health less 8 damage leaves -5 and still counts as dead.
    /// </summary>
    public bool IsDead => Health <= 0;

    public void LoadModel(UIPetInfo uiPet)
    {
        ClearModel();
        UIPetInfo?.SetSelected(false);
        Damage = uiPet.PetData.Damage;
        Health = uiPet.PetData.HP;
        HealthMax = Health;
        UIPetInfo = uiPet.SetSelected(true);
        SceneObject.SetActive(false);
    }

    public void ClearModel() { }

    public void CollectEffect() { }

    public void TakeDamage(int damage)
    {
        Health -= damage;
        // In a catch battle the beaten pet stays visible.
        if (Health <= 0 && !Gameplay.IsCatchPet) SceneObject.SetActive(false);
    }

    public IEnumerator<Wait> IE_NormalAttack(BattleUnit other, Team attackTeam) => Strike(other);

    public IEnumerator<Wait> IE_SpecialAttack(BattleUnit target, Team attackTeam) => Strike(target);

    private IEnumerator<Wait> Strike(BattleUnit other)
    {
        yield return Wait.ForSeconds(0.5f);
        // Halves round to the even number: 1.5 x 3 = 4.5 deals 4, while 1.5 x 5 = 7.5 deals 8.
        other.TakeDamage((int)Math.Round(XDamage * Damage, MidpointRounding.ToEven));
        if (other.IsDead) other.UIPetInfo?.SetDead(true);
        yield return Wait.ForSeconds(0.5f);
    }
}
