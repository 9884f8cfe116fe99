namespace PetDash.Game.Data;

using PetDash.Game.Flow;

/// <summary>
/// A config asset with one instance, read from assets/config/&lt;TypeName&gt;.json on first use and kept until the
/// world is torn down. Members absent from the file keep the type's defaults.
/// </summary>
public abstract class ConfigAsset<T> where T : ConfigAsset<T>, new()
{
    private static T? instance;

    static ConfigAsset() => GameStatics.AddTypeReset(() => instance = null);

    public static T Instance => instance ??= ConfigJson.LoadConfig<T>();

    /// <summary>True for content the game cannot run without: a missing or broken file is an error, not defaults.</summary>
    protected internal virtual bool IsContent => false;

    /// <summary>Problems of the loaded values, each naming the file and the field; any problem fails the load.</summary>
    protected internal virtual IReadOnlyList<string> Validate() => Array.Empty<string>();
}
