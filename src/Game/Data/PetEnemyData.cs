namespace PetDash.Game.Data;
/// <summary>One pet of an enemy trainer.</summary>
public sealed class PetEnemyData
{
    public string Name = "";
    public int Level = 1;
}
