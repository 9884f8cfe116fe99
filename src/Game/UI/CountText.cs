using System.Globalization;

namespace PetDash.Game.UI;

/// <summary>
/// Number texts for counters and prices, made once and kept: a count changing every frame would otherwise make a
/// new string every frame. The first count asked for fills every text below it too, so a price counting down
/// coin by coin makes no more.
/// </summary>
public static class CountText
{
    private const int Kept = 10000;
    private static readonly string[] texts = new string[Kept];
    private static int filled = -1;

    public static string Of(int value)
    {
        if (value is < 0 or >= Kept) return value.ToString(CultureInfo.InvariantCulture);
        for (; filled < value; filled++) texts[filled + 1] = (filled + 1).ToString(CultureInfo.InvariantCulture);
        return texts[value];
    }

    /// <summary>For narrow counters: exact up to four digits, then whole thousands, millions or billions.</summary>
    public static string Short(int n)
    {
        if (n <= 9999) return Of(n);
        // Rounded down, so a counter never shows more than is carried.
        return n < 1_000_000 ? Unit(n / 1_000, "K") : n < 1_000_000_000 ? Unit(n / 1_000_000, "M") : Unit(n / 1_000_000_000, "B");
    }

    private static string Unit(int whole, string unit) => whole.ToString(CultureInfo.InvariantCulture) + unit;
}
