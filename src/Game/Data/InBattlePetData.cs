/*
 * Turns a pet's name and level into a plain record of battle numbers, with every Create overload
 * ending in the one that reads the design record.
 */
namespace PetDash.Game.Data;
/// <summary>A pet's battle numbers at a level, built from its design record.</summary>
public sealed class InBattlePetData
{
    public string? Icon;
    public string Name = "";
    public int Level;
    public int Damage;
    public int HP;

    public static InBattlePetData Create(PetEnemyData pet) => Create(pet.Name, pet.Level);

    /// <summary>
    /// A stored pet without a name is looked up as the empty string.
    /// </summary>
    public static InBattlePetData Create(PetStoreData pet) => Create(pet.Name ?? "", pet.Level);

    /// <summary>
    /// The numbers are worked out for this level once, so a level change needs a new Create.
    /// </summary>
    public static InBattlePetData Create(string name, int level)
    {
        var data = PetDataManager.GetPetData(name);
        return new InBattlePetData
        {
            Icon = data.GetIcon(level),
            Damage = data.GetDamage(level),
            HP = data.GetHealth(level),
            Name = name,
            Level = level,
        };
    }
}
