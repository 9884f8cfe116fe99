namespace Zelk;
/// <summary>The registry of timers and the default runner of their sequences.</summary>
public sealed class ZelkTimerManager : ZelkSingleton<ZelkTimerManager>
{
    /// <summary>Every created timer until it finishes or is killed.</summary>
    public static readonly List<ZelkTimer> timers = new();

    internal static void ResetStatics() => timers.Clear();

    /// <summary>A registered timer that runs once with no delay or duration; not started.</summary>
    public static ZelkTimer Create()
    {
        var timer = new ZelkTimer { loop = 1 };
        timers.Add(timer);
        return timer;
    }

    public static void KillAll()
    {
        for (var i = timers.Count - 1; i >= 0; i--)
            if (i < timers.Count) timers[i].Kill();
        timers.Clear();
    }

    public static void TryRemove(ZelkTimer timer) => timers.Remove(timer);
}
