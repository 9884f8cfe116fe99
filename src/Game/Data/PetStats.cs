using Zelk;

namespace PetDash.Game.Data;
/// <summary>One form of a pet: stats at the form's middle level, their growth per level, the upgrade cost and placements.</summary>
public sealed class PetStats
{
    public string? Icon;
    public int HP;
    public int Damage;
    public string? PetName;
    public int AtkUp;
    public int HpUp;
    public ItemBlock UpgradeBlock = ItemBlock.CreateDefaultBlock();
    public TransformStore previewTransform = new();
    public TransformStore petHolderTransform = new();
}
