namespace Zelk;

public static class ZelkDebugTime
{
    /// <summary>Runs <paramref name="action"/> at once; the name only labels the call site.</summary>
    public static void Execute(string name, Action action)
    {
        _ = name;
        action();
    }
}
