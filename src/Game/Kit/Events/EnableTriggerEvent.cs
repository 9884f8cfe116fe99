namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>Fires <see cref="sourceEvent"/> with no payload each time it is enabled.</summary>
public sealed class EnableTriggerEvent : Component
{
    public EventBase? sourceEvent;

    protected override void OnEnable() => sourceEvent?.Fire();
}
