/*
 * Describes one trainer and totals its team's strength, building each pet's battle numbers through
 * InBattlePetData whenever a sum is asked for.
 */
namespace PetDash.Game.Data;

using PetDash.Game.Models;

/// <summary>One enemy trainer of the ladder: figure, name, portrait, reward and team.</summary>
public sealed class EnemyData
{
    public EnemySkinID ModelID;
    public string Name = "";
    public string? VsIcon;
    public int RewardAmount = 100;
    public List<PetEnemyData> Pets = new();

    public string? Avatar => VsIcon;

    /// <summary>
    /// Nothing is cached, so a changed team or level shows in the next call; an empty team gives 0.
    /// </summary>
    public int GetSumHealth()
    {
        var sum = 0;
        foreach (var p in Pets) sum += InBattlePetData.Create(p).HP;
        return sum;
    }

    public int GetSumDamage()
    {
        var sum = 0;
        foreach (var p in Pets) sum += InBattlePetData.Create(p).Damage;
        return sum;
    }
}
