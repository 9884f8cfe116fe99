/*
 * Checks loaded settings, pets and tables against rules the game relies on, and gathers the
 * problems as text lines instead of throwing at the first. Validate joins the three checks that
 * need only data; ValidateModels stands apart because it loads models from a ResourceStore.
 * GameSetting and DataManager call their own check through their Validate overrides. The private
 * helpers append to the caller's list, so one run can report several mistakes together.
 */
namespace PetDash.Game.Data;

using PetDash.Engine.Animation;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;
using PetDash.Game.Models;

/// <summary>
/// Checks the content files so that a mistake fails at load with the file and the field named, instead of
/// deep inside play. Each check returns its problems; none means the content is sound.
/// </summary>
public static class ContentValidator
{
    /// <summary>
    /// Stats must hold exactly this many entries and ValidateModels loads one model per form from 0
    /// up to it, so raising it demands another stats entry and another model for each pet.
    /// </summary>
    public const int FormCount = 3;
    public const int MaxPetLevel = 15;

    /// <summary>
    /// Drives the exactly-one rules for trader offers and item entries, so a new ItemType member
    /// fails both until the data covers it.
    /// </summary>
    private static readonly ItemType[] itemTypes = Enum.GetValues<ItemType>();

    /// <summary>Every problem of the loaded content.</summary>
    public static IReadOnlyList<string> Validate(GameSetting setting, DataManager data, PetDataManager pets)
    {
        var errors = new List<string>();
        errors.AddRange(ValidateGameSetting(setting));
        errors.AddRange(ValidatePets(pets));
        errors.AddRange(ValidateDataManager(data, pets));
        return errors;
    }

    public static IReadOnlyList<string> ValidateGameSetting(GameSetting setting)
    {
        var file = ConfigJson.FileOf(ConfigJson.ConfigFolder, nameof(GameSetting));
        var errors = new List<string>();
        CheckBlock(errors, file, nameof(GameSetting.OpenShopChangeBlock), setting.OpenShopChangeBlock);
        foreach (var type in itemTypes)
        {
            // Counts instead of stopping at the first match, since a duplicate is as wrong as a
            // gap: two Egg offers and no Candy offer give two lines, one with 2 and one with 0.
            var offers = Array.FindAll(setting.BuyTraders, t => t.ResultType == type).Length;
            if (offers != 1) errors.Add($"{file}: {nameof(GameSetting.BuyTraders)} has {offers} offers of {type}; it needs exactly 1");
        }
        if (setting.GateColors.Length == 0) errors.Add($"{file}: {nameof(GameSetting.GateColors)} is empty");
        return errors;
    }

    public static IReadOnlyList<string> ValidatePets(PetDataManager manager)
    {
        var errors = new List<string>();
        if (manager.Pets.Length == 0)
            errors.Add($"{ConfigJson.FileOf(ConfigJson.ConfigFolder, nameof(PetDataManager))}: {nameof(PetDataManager.Pets)} is empty");
        foreach (var pet in manager.Pets)
        {
            var file = ConfigJson.FileOf(ConfigJson.PetFolder, pet.Name);
            if (pet.Stats.Count != FormCount)
                errors.Add($"{file}: {nameof(PetData.Stats)} has {pet.Stats.Count} entries; a pet needs {FormCount}, one per form");
            // Runs over the entries present, not FormCount, so a pet with two entries gets the
            // count problem and still has both checked without an index past the end.
            for (var i = 0; i < pet.Stats.Count; i++)
            {
                var field = $"{nameof(PetData.Stats)}[{i}]";
                var s = pet.Stats[i];
                if (s.HP <= 0) errors.Add($"{file}: {field}.{nameof(PetStats.HP)} must be above 0");
                CheckBlock(errors, file, field + "." + nameof(PetStats.UpgradeBlock), s.UpgradeBlock);
            }
        }
        return errors;
    }

    public static IReadOnlyList<string> ValidateDataManager(DataManager data, PetDataManager pets)
    {
        var file = ConfigJson.FileOf(ConfigJson.ConfigFolder, nameof(DataManager));
        var errors = new List<string>();
        foreach (var type in itemTypes)
        {
            // GetItemData needs exactly one: with none its final lookup throws, with two its
            // second Add of the same key throws.
            var n = Array.FindAll(data.items, i => i.Type == type).Length;
            if (n != 1) errors.Add($"{file}: {nameof(DataManager.items)} has {n} entries of {type}; it needs exactly 1");
        }
        // DataHelper.GetCurrentEnemyData takes the saved index modulo this length, so an empty
        // ladder would divide by zero.
        if (data.enemyDataList.Length == 0) errors.Add($"{file}: {nameof(DataManager.enemyDataList)} is empty");
        for (var e = 0; e < data.enemyDataList.Length; e++)
        {
            var enemy = data.enemyDataList[e];
            var field = $"{nameof(DataManager.enemyDataList)}[{e}].{nameof(EnemyData.Pets)}";
            if (enemy.Pets.Count == 0) errors.Add($"{file}: {field} is empty");
            for (var p = 0; p < enemy.Pets.Count; p++)
            {
                var pet = enemy.Pets[p];
                CheckPet(errors, file, $"{field}[{p}].{nameof(PetEnemyData.Name)}", pet.Name, pets);
                // Both ends are allowed: 1 and 15 pass, 0 and 16 are reported.
                if (pet.Level < 1 || pet.Level > MaxPetLevel)
                    errors.Add($"{file}: {field}[{p}].{nameof(PetEnemyData.Level)} {pet.Level} is not a level from 1 to {MaxPetLevel}");
            }
        }
        if (data.playerDataList.Length == 0) errors.Add($"{file}: {nameof(DataManager.playerDataList)} is empty");
        // A reward skin without a player record would make GetPlayerData throw when asked for it.
        for (var i = 0; i < data.progressRewardSkins.Count; i++)
            if (Array.FindIndex(data.playerDataList, p => p.SkinId == data.progressRewardSkins[i]) < 0)
                errors.Add($"{file}: {nameof(DataManager.progressRewardSkins)}[{i}] {data.progressRewardSkins[i]} is not in {nameof(DataManager.playerDataList)}");
        for (var i = 0; i < data.starterPets.Count; i++)
            CheckPet(errors, file, $"{nameof(DataManager.starterPets)}[{i}]", data.starterPets[i], pets);
        if (data.levelList.Length == 0) errors.Add($"{file}: {nameof(DataManager.levelList)} is empty");
        if (data.gatePets.Length == 0) errors.Add($"{file}: {nameof(DataManager.gatePets)} is empty");
        return errors;
    }

    /// <summary>
    /// Every model the content names exists and builds as its kind: each pet in each form, the gate pets, the
    /// player's skins, the trainers' figures and the pick-ups. Expects <see cref="ModelCatalog.Register"/> on the store.
    /// </summary>
    public static IReadOnlyList<string> ValidateModels(ResourceStore resources, DataManager data, PetDataManager pets)
    {
        var errors = new List<string>();
        // Each pet gives three paths, forms 0, 1 and 2, whatever its Stats count, and a missing
        // model is laid to the pet's own file.
        foreach (var pet in pets.Pets)
            for (var form = 0; form < FormCount; form++)
                CheckModel(errors, resources, ModelCatalog.PetPath(pet.Name, form), ModelKind.Pet, ConfigJson.FileOf(ConfigJson.PetFolder, pet.Name));
        var file = ConfigJson.FileOf(ConfigJson.ConfigFolder, nameof(DataManager));
        foreach (var gate in data.gatePets) CheckModel(errors, resources, ModelCatalog.GatePetPath(gate), ModelKind.GatePet, file);
        foreach (var player in data.playerDataList) CheckModel(errors, resources, ModelCatalog.SkinPath((int)player.SkinId), ModelKind.Skin, file);
        foreach (var enemy in data.enemyDataList) CheckModel(errors, resources, ModelCatalog.TrainerPath((int)enemy.ModelID), ModelKind.Trainer, file);
        // Pick-ups are named by the game itself; a broken coin would otherwise show only when the first coin is made.
        foreach (var item in ModelCatalog.Items) CheckModel(errors, resources, item, ModelKind.Item, $"assets/{ModelLoader.Folder}/items/{item}.json");
        return errors;
    }

    private static void CheckModel(List<string> errors, ResourceStore resources, string path, ModelKind kind, string namedIn)
    {
        // Load comes first; only when it gives null is the store asked for a load problem, and
        // only without one does the message fall back to a missing file.
        var model = resources.Load<SceneObject>(path);
        if (model != null)
        {
            // A model without a ModelInfo gives null here, which differs from the kind's name, so
            // it is reported as the wrong kind too.
            if (model.GetComponent<ModelInfo>()?.Kind != kind.Name) errors.Add($"{namedIn}: the model '{path}' is not a {kind.Name} model");
            return;
        }
        var problem = ModelProblem(resources, path) ?? $"{namedIn}: no model file for '{path}' in {ModelLoader.Folder}";
        // Several trainers can share one broken model, so an identical line is kept once. The
        // fallback text starts with the naming file, so a path missing for two files still gives
        // two lines.
        if (!errors.Contains(problem)) errors.Add(problem);
    }

    /// <summary>Why the model at a resource path did not build, naming its file under assets/, or null.</summary>
    public static string? ModelProblem(ResourceStore resources, string path) =>
        resources.LoadProblem<SceneObject>(path) is { } problem ? "assets/" + problem : null;

    /// <summary>Whether a block has the standard layout Candy, Mushroom, Egg with three counts of 0 or more.</summary>
    public static bool IsStandardBlock(ItemBlock block) =>
        block.items.Length == 3 && block.numbers.Length == 3
        && block.items[0] == ItemType.Candy && block.items[1] == ItemType.Mushroom && block.items[2] == ItemType.Egg
        && block.numbers[0] >= 0 && block.numbers[1] >= 0 && block.numbers[2] >= 0;

    private static void CheckBlock(List<string> errors, string file, string field, ItemBlock? block)
    {
        // Order matters as well as content: Candy, Mushroom, Egg with 5, 0, 2 passes, while Egg,
        // Candy, Mushroom with the same counts fails. A null block gets the same message.
        if (block == null || !IsStandardBlock(block))
            errors.Add($"{file}: {field} must list Candy, Mushroom, Egg with three counts of 0 or more");
    }

    private static void CheckPet(List<string> errors, string file, string field, string name, PetDataManager pets)
    {
        // The match is exact, letter case included, so 'cat' does not find a pet named 'Cat'.
        if (Array.FindIndex(pets.Pets, p => p.Name == name) < 0) errors.Add($"{file}: {field} '{name}' is not a pet of {nameof(PetDataManager)}");
    }
}
