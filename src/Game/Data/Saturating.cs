namespace PetDash.Game.Data;
/// <summary>
/// Adds to the profile's 32-bit counts (coins, items, levels) without wrapping: a sum past the limit stays at
/// the limit, so a rich profile never turns poor and the last level never becomes the first.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
