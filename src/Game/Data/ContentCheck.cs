namespace PetDash.Game.Data;
/// <summary>
/// Checks every content file under assets/ (design data, pets, levels, models, sounds, effects) before the game
/// starts: each value's shape and range, unknown keys, and the links between files. A problem names the file and the
/// field, one line each, so a slip in the data stops the start with a clear line instead of deep inside play.
/// </summary>
public static class ContentCheck
{
    public const string LevelFolder = "levels";
    public const string SoundFolder = "sounds";
    public const string EffectFolder = "fx";

    /// <summary>
    /// Checks the content. <paramref name="buildModels"/> builds every model file as well; a starting game leaves that
    /// to the scene it builds, which loads the same models anyway and fails on a broken one before play, so the start
    /// does not pay for the models twice.
    /// </summary>
    public static ContentReport Run(string assetsRoot, bool buildModels = true)
    {
        var report = new ContentReport();
        var configs = ContentFile.ReadAll(assetsRoot, ConfigJson.ConfigFolder, report);
        var pets = ContentFile.ReadAll(assetsRoot, ConfigJson.PetFolder, report);
        var levels = ContentFile.ReadAll(assetsRoot, LevelFolder, report);
        var sounds = ContentFile.ReadAll(assetsRoot, SoundFolder, report);
        var effects = ContentFile.ReadAll(assetsRoot, EffectFolder, report);
        try
        {
            var levelNames = new HashSet<string>(levels.ConvertAll(l => l.Name), StringComparer.OrdinalIgnoreCase);
            var tables = ConfigContentCheck.Check(configs, pets, levelNames, report);
            LevelContentCheck.Check(levels, report);
            SoundContentCheck.Check(sounds, report);
            EffectContentCheck.Check(effects, report);
            if (buildModels) ModelContentCheck.Check(assetsRoot, tables, report);
        }
        finally
        {
            foreach (var list in new[] { configs, pets, levels, sounds, effects })
                foreach (var file in list) file.Dispose();
        }
        return report;
    }
}
