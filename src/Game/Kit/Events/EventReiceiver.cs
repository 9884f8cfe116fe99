/*
 * Relays an EventBase to a plain C# event, dropping the payload, by registering with EventManager
 * on enable and unregistering on disable.
 */
namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>Raises <see cref="OnEventFire"/> whenever <see cref="sourceEvent"/> fires while this component is enabled.</summary>
public sealed class EventReiceiver : Component
{
    /// <summary>
    /// Leave this unchanged while enabled: OnDisable unregisters from whichever event it holds
    /// then.
    /// </summary>
    public EventBase? sourceEvent;
    private readonly Action<object?> listener;

    public EventReiceiver() => listener = Receive;

    public event Action? OnEventFire;

    protected override void OnEnable()
    {
        if (sourceEvent != null) EventManager.AddListener(sourceEvent, listener);
    }

    protected override void OnDisable()
    {
        if (sourceEvent != null) EventManager.RemoveListener(sourceEvent, listener);
    }

    private void Receive(object? payload) => OnEventFire?.Invoke();
}
