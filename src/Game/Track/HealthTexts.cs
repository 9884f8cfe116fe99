using System.Globalization;

namespace PetDash.Game.Track;
/// <summary>Cached number texts, so counters that change often allocate nothing.</summary>
public static class HealthTexts
{
    private static readonly string[] cache = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int n) => n >= 0 && n < cache.Length ? cache[n] : n.ToString(CultureInfo.InvariantCulture);
}
