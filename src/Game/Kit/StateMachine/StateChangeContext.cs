namespace Zelk;
/// <summary>
/// The changes in progress for one key enumeration, innermost last. Shared by every machine over that
/// enumeration, so a change started from inside another change's exit or enter step nests inside it.
/// </summary>
internal static class StateChangeContext<TKey> where TKey : struct, Enum
{
    private static readonly List<TKey> previousKeys = new();

    /// <summary>The key being left by the innermost open change; the enumeration's value 0 outside every change.</summary>
    public static TKey PreviousKey => previousKeys.Count == 0 ? default : previousKeys[^1];

    public static void Open(TKey previous) => previousKeys.Add(previous);

    public static void Close() => previousKeys.RemoveAt(previousKeys.Count - 1);
}
