using System.Globalization;

namespace PetDash.Game.Buildings;

/// <summary>
/// The text of a small count, made once and kept: a price counting down one coin a frame would otherwise make a
/// new string every frame. The first count asked for fills every text below it too, so a site that shows its
/// price once counts all the way down without making another.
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
}
