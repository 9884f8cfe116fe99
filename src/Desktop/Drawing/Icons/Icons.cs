using Raylib_cs;

namespace PetDash.Desktop.Drawing.Icons;

using PetDash.Desktop.Drawing.Interface;

/// <summary>
/// The named interface pictures, put into the interface atlas when the interface first draws (painted while the game
/// starts, see <see cref="IconPictures"/>). Names without art (pet icons "pet_Name_2", avatars) draw as a badge in a
/// colour of their own with their initial.
/// </summary>
public sealed class Icons
{
    public const int TextureSize = 192;

    private readonly Dictionary<string, UiArt> pictures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Fallback> fallbacks = new(StringComparer.Ordinal);

    /// <summary>The picture of a name without art: the badge tinted by the name, with its initial.</summary>
    public readonly record struct Fallback(Color Color, char Initial, int Form);

    public Icons(UiAtlas atlas)
    {
        var painted = IconPictures.Take();
        for (var i = 0; i < painted.Length; i++) pictures[IconsArt.All[i].Name] = atlas.AddArt(painted[i]);
        foreach (var (alias, name) in IconsArt.Aliases) pictures[alias] = pictures[name];
        Badge = pictures["badge"];
        Disc = pictures["circle"];
        Ring = pictures["ring"];
    }

    public UiArt Badge { get; }
    public UiArt Disc { get; }
    public UiArt Ring { get; }

    /// <summary>The painted picture of a name, if it has art.</summary>
    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UiArt? picture) => pictures.TryGetValue(name, out picture);

    /// <summary>How a name without art is shown; worked out once per name.</summary>
    public Fallback FallbackFor(string name)
    {
        if (fallbacks.TryGetValue(name, out var f)) return f;
        f = MakeFallback(name);
        fallbacks[name] = f;
        return f;
    }

    /// <summary>"pet_Dragon_2" shows D in Dragon's colour with two pips; "avatar_Luna" shows L.</summary>
    private static Fallback MakeFallback(string name)
    {
        var parts = name.Split('_', StringSplitOptions.RemoveEmptyEntries);
        var core = parts.Length >= 2 ? parts[1] : name;
        var form = parts.Length >= 3 && int.TryParse(parts[^1], out var n) ? Math.Clamp(n, 0, 3) : 0;
        var hash = 17;
        foreach (var ch in core) hash = unchecked(hash * 31 + char.ToLowerInvariant(ch));
        var initial = core.Length > 0 ? char.ToUpperInvariant(core[0]) : '?';
        return new Fallback(UiPalette.Badges[(hash & 0x7fffffff) % UiPalette.Badges.Length], initial, form);
    }
}
