namespace Zelk;

/// <summary>The kit's small static helpers.</summary>
public static class ZelkUtils
{
    /// <summary>Pet form of a level: 1-5 → 0, 6-10 → 1, 11-15 → 2.</summary>
    public static int GetFormIndex(int level) => (level - 1) / 5;
}
