namespace Zelk;
/// <summary>The event bus's registration as calls on the event itself.</summary>
public static class EventExtendsion
{
    public static void AddListener(this EventBase e, Action<object?> callback) => EventManager.AddListener(e, callback);

    public static void RemoveListener(this EventBase e, Action<object?> callback) => EventManager.RemoveListener(e, callback);
}
