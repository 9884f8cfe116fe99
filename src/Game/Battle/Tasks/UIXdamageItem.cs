namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Scene;

/// <summary>Stand-in until the battle screens land: one multiplier cell of the attack picker.</summary>
public sealed class UIXdamageItem : Component
{
    public AttackType AttackType;
    public float XDamage = 1.5f;
}
