using System.Globalization;

namespace PetDash.Game.UI;

using PetDash.Game.Track;

/// <summary>Counts for narrow counters: exact up to four digits, then whole thousands, millions or billions.</summary>
public static class CountText
{
    public static string Short(int n)
    {
        if (n <= 9999) return HealthTexts.Of(n);
        // Rounded down, so a counter never shows more than is carried.
        return n < 1_000_000 ? Unit(n / 1_000, "K") : n < 1_000_000_000 ? Unit(n / 1_000_000, "M") : Unit(n / 1_000_000_000, "B");
    }

    private static string Unit(int whole, string unit) => whole.ToString(CultureInfo.InvariantCulture) + unit;
}
