using System.Text.Json;
using System.Text.Json.Serialization;
using Zelk;

namespace PetDash.Game.Data;

using PetDash.Engine.Scene;

/// <summary>
/// One pet: its stats per form (form 0 first). Read from assets/pets/&lt;Name&gt;.json; the file name is the pet's
/// identifier.
/// </summary>
public sealed class PetData
{
    [JsonIgnore]
    public string Name { get; set; } = "";

    public List<PetStats> Stats = new();

    /// <summary>Offset of a level within its form: 0..4 in form 0, -2..2 in form 1, -4..0 in form 2.</summary>
    public int GetB(int level) => level - 7 * ZelkUtils.GetFormIndex(level) - 1;

    public int GetDamage(int level)
    {
        var s = StatsOf(level);
        return s.Damage + s.AtkUp * GetB(level);
    }

    public int GetHealth(int level)
    {
        var s = StatsOf(level);
        return s.HP + s.HpUp * GetB(level);
    }

    public string? GetIcon(int level) => StatsOf(level).Icon;

    public float GetItemMutil(int level)
    {
        var setting = GameSetting.Instance;
        return ZelkUtils.GetFormIndex(level) switch
        {
            0 => setting.UpgradeBlockC1,
            1 => setting.UpgradeBlockC2,
            _ => setting.UpgradeBlockC3,
        };
    }

    public int GetUpgradeCandy(int level) => UpgradeCount(level, 0);
    public int GetUpgradeMushroom(int level) => UpgradeCount(level, 1);
    public int GetUpgradeEgg(int level) => UpgradeCount(level, 2);

    public ItemBlock GetUpgradeBlock(int level) =>
        ItemBlock.Create(GetUpgradeCandy(level), GetUpgradeMushroom(level), GetUpgradeEgg(level));

    /// <summary>Reads the pet file of that name; a missing or broken file is an error naming it.</summary>
    public static PetData Load(string name)
    {
        var file = ConfigJson.FileOf(ConfigJson.PetFolder, name);
        var text = World.Current.Resources.LoadText(ConfigJson.PetFolder + "/" + name)
            ?? throw new InvalidDataException(file + " is missing");
        PetData? pet;
        try
        {
            pet = JsonSerializer.Deserialize<PetData>(text, ConfigJson.Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file} cannot be read: {e.Message}", e);
        }
        if (pet == null) throw new InvalidDataException(file + " holds null");
        pet.Name = name;
        return pet;
    }

    // Math.Round rounds halves to the even neighbour: 12.5 -> 12, 17.5 -> 18.
    private int UpgradeCount(int level, int index) =>
        (int)Math.Round(GetItemMutil(level) * StatsOf(level).UpgradeBlock.numbers[index]);

    private PetStats StatsOf(int level)
    {
        var form = ZelkUtils.GetFormIndex(level);
        if (form < 0 || form >= Stats.Count)
            throw new InvalidOperationException($"pet {Name} has no stats for level {level} (form {form})");
        return Stats[form];
    }
}
