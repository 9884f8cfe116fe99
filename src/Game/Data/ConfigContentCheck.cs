/*
 * Checks content in two passes that write their problems to one shared report. The first pass
 * holds each config and pet file against its schema and notes whether the files that links depend
 * on are sound. Only then does the second pass deserialize the tables, match pet and level names
 * to files, and run the validators that compare tables with each other. A null result means the
 * tables could not be built; a returned pair may still come with link problems, so callers must
 * read the report too.
 */
using System.Text.Json;

namespace PetDash.Game.Data;
/// <summary>
/// The design data (assets/config) and the pets (assets/pets): each file against its schema, then, when every file
/// is sound, the links between them (every offer, item and pet named where it is needed, every level a file).
/// </summary>
internal static class ConfigContentCheck
{
    /// <summary>
    /// Configs whose schema problems block the link pass; a bad range in PlayerSetting, for one, is
    /// reported but still lets links be checked.
    /// </summary>
    private static readonly string[] linked = { nameof(GameSetting), nameof(DataManager), nameof(PetDataManager) };

    /// <summary>Checks the files; returns the tables read from them when they are sound enough to check links with.</summary>
    public static (DataManager Data, PetDataManager Pets)? Check(List<ContentFile> configs, List<ContentFile> pets, ISet<string> levels, ContentReport report)
    {
        // The links are read from the tables, so they are checked only when the files holding them are sound.
        var linksSound = true;
        foreach (var file in configs)
        {
            // The count before and after tells whether this file added problems, since the report
            // is shared by all files.
            var before = report.Problems.Count;
            if (!ConfigSchemas.Configs.TryGetValue(file.Name, out var schema))
                report.Add(file.Top, $"not a config file the game reads (known: {string.Join(", ", ConfigSchemas.Configs.Keys)})");
            else if (file.Root is { } root) schema.Check(root, file.Top, report);
            // And binds tighter than or here: a file without a root blocks the links whatever its
            // name, a schema problem only when the file is in the linked list.
            if (file.Root == null || report.Problems.Count > before && Array.IndexOf(linked, file.Name) >= 0) linksSound = false;
        }
        foreach (var name in ConfigSchemas.Configs.Keys)
        {
            if (configs.FindIndex(f => f.Name == name) >= 0) continue;
            report.Add(ConfigJson.FileOf(ConfigJson.ConfigFolder, name) + ": missing");
            // Clearing the flag for a missing linked file is what lets Links use Find without a
            // null check.
            linksSound &= Array.IndexOf(linked, name) < 0;
        }
        foreach (var file in pets)
        {
            var before = report.Problems.Count;
            if (file.Root is { } root) ConfigSchemas.Pet.Check(root, file.Top, report);
            linksSound &= file.Root != null && report.Problems.Count == before;
        }
        return linksSound ? Links(configs, pets, levels, report) : null;
    }

    private static (DataManager, PetDataManager)? Links(List<ContentFile> configs, List<ContentFile> petFiles, ISet<string> levels, ContentReport report)
    {
        var setting = Read<GameSetting>(configs.Find(f => f.Name == nameof(GameSetting))!, report);
        var data = Read<DataManager>(configs.Find(f => f.Name == nameof(DataManager))!, report);
        if (setting == null || data == null) return null;
        var listFile = configs.Find(f => f.Name == nameof(PetDataManager))!;
        // The file lists pet names while the table holds PetData, so the names are read from the
        // JSON itself. GetProperty throws on an absent key, so the schema must have passed first.
        var names = JsonSerializer.Deserialize<string[]>(listFile.Root!.Value.GetProperty(nameof(PetDataManager.Pets)), ConfigJson.Options)!;
        var pets = new List<PetData>();
        for (var i = 0; i < names.Length; i++)
        {
            var file = petFiles.Find(f => f.Name == names[i]);
            if (file == null)
            {
                report.Add(new ContentPlace(listFile.Shown, $"{nameof(PetDataManager.Pets)}[{i}]"), $"'{names[i]}' has no file {ConfigJson.FileOf(ConfigJson.PetFolder, names[i])}");
                // A missing pet is left out and the rest go on, so one run reports every missing
                // name; three names with one missing give a table of two.
                continue;
            }
            var pet = Read<PetData>(file, report);
            if (pet == null) return null;
            pet.Name = names[i];
            pets.Add(pet);
        }
        var manager = new PetDataManager { Pets = pets.ToArray() };
        for (var i = 0; i < data.levelList.Length; i++)
            if (!levels.Contains(data.levelList[i]))
                report.Add(new ContentPlace(ConfigJson.FileOf(ConfigJson.ConfigFolder, nameof(DataManager)), $"{nameof(DataManager.levelList)}[{i}]"),
                    $"'{data.levelList[i]}' has no file assets/levels/{data.levelList[i]}.json");
        foreach (var line in ContentValidator.ValidateGameSetting(setting)) report.Add(line);
        foreach (var line in ContentValidator.ValidatePets(manager)) report.Add(line);
        foreach (var line in ContentValidator.ValidateDataManager(data, manager)) report.Add(line);
        return (data, manager);
    }

    private static T? Read<T>(ContentFile file, ContentReport report) where T : class
    {
        try
        {
            // A file holding just null deserializes to null without an error, so it is thrown here
            // to reach the same report line as broken JSON.
            return JsonSerializer.Deserialize<T>(file.Text, ConfigJson.Options) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            report.Add(file.Top, "cannot be read: " + e.Message);
            return null;
        }
    }
}
