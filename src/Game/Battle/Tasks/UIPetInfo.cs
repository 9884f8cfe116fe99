namespace PetDash.Game.Battle.Tasks;

using PetDash.Game.Data;

/// <summary>Stand-in until the battle screens land: one pet card of a team panel.</summary>
public sealed class UIPetInfo
{
    public InBattlePetData PetData = null!;
    public bool IsDead;
    public bool IsSelected;

    public UIPetInfo SetDead(bool dead)
    {
        IsDead = dead;
        return this;
    }

    public UIPetInfo SetSelected(bool selected)
    {
        IsSelected = selected;
        return this;
    }
}
