using System.Globalization;

namespace PetDash.Game.Battle;

/// <summary>The texts of the numbers a fight shows, made once, so a hit builds no new string.</summary>
internal static class BattleNumbers
{
    private static readonly string[] small = Make(1000);

    /// <summary>The fractions made so far, by maximum: a team sent in again, or a rematch, shows them without building them.</summary>
    private static readonly Dictionary<int, string[]> fractions = new();

    public static string Text(int n) => (uint)n < (uint)small.Length ? small[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"0/max" to "max/max".</summary>
    public static string[] Fractions(int max)
    {
        lock (fractions)
        {
            if (!fractions.TryGetValue(max, out var made)) fractions[max] = made = MakeFractions(max);
            return made;
        }
    }

    private static string[] MakeFractions(int max)
    {
        var texts = new string[Math.Max(0, max) + 1];
        var tail = "/" + Text(max);
        for (var i = 0; i < texts.Length; i++) texts[i] = Text(i) + tail;
        return texts;
    }

    private static string[] Make(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
