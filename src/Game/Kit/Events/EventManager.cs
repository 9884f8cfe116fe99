namespace Zelk;
/// <summary>Listeners by event, called in registration order. Listeners must not change an event's list while it fires.</summary>
public static class EventManager
{
    public static readonly Dictionary<EventBase, List<Action<object?>>> eventDic = new();

    internal static void ResetStatics() => eventDic.Clear();

    /// <summary>Registers <paramref name="callback"/> once: an equal callback (same target and method) is not added again.</summary>
    public static void AddListener(EventBase e, Action<object?> callback)
    {
        if (!eventDic.TryGetValue(e, out var list)) eventDic[e] = list = new List<Action<object?>>();
        if (!list.Contains(callback)) list.Add(callback);
    }

    public static void RemoveListener(EventBase e, Action<object?> callback)
    {
        if (eventDic.TryGetValue(e, out var list)) list.Remove(callback);
    }

    public static void FireEvent(EventBase e, object? ob)
    {
        if (!eventDic.TryGetValue(e, out var list)) return;
        for (var i = 0; i < list.Count; i++) list[i]?.Invoke(ob);
    }
}
