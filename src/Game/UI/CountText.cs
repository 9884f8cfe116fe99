using System.Globalization;

namespace PetDash.Game.UI;

/// <summary>
/// Number texts for counters and prices, all made up front and kept: a count changing every frame would otherwise
/// make a new string every frame, and a coin balance climbing past its highest yet would make one per coin picked.
/// </summary>
public static class CountText
{
    private const int Kept = 10000;
    private static readonly string[] texts = Make();

    public static string Of(int value) =>
        value is < 0 or >= Kept ? value.ToString(CultureInfo.InvariantCulture) : texts[value];

    /// <summary>For narrow counters: exact up to four digits, then whole thousands, millions or billions.</summary>
    public static string Short(int n)
    {
        if (n <= 9999) return Of(n);
        // Rounded down, so a counter never shows more than is carried.
        return n < 1_000_000 ? Unit(thousands, n / 1_000, "K") : n < 1_000_000_000 ? Unit(millions, n / 1_000_000, "M") : Unit(billions, n / 1_000_000_000, "B");
    }

    // Each shortened text is made the first time it shows, so a balance past 9999 climbing coin by coin makes no more.
    private static readonly string?[] thousands = new string?[1000], millions = new string?[1000], billions = new string?[3];

    private static string Unit(string?[] kept, int whole, string unit) =>
        kept[whole] ??= whole.ToString(CultureInfo.InvariantCulture) + unit;

    private static string[] Make()
    {
        var made = new string[Kept];
        for (var i = 0; i < Kept; i++) made[i] = i.ToString(CultureInfo.InvariantCulture);
        return made;
    }
}
