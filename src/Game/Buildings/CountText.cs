using System.Globalization;

namespace PetDash.Game.Buildings;

/// <summary>
/// The text of a small count, made once and kept: a price counting down one coin a frame would otherwise make a
/// new string every frame.
/// </summary>
public static class CountText
{
    private const int Kept = 10000;
    private static readonly string?[] texts = new string?[Kept];

    public static string Of(int value) =>
        value is >= 0 and < Kept ? texts[value] ??= value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
