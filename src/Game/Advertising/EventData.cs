/*
 * Holds an event from Analytic.LogEvent until OnFrame sends it.
 */
namespace PetDash.Game.Advertising;
/// <summary>One queued analytics event.</summary>
public sealed class EventData(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
{
    public string EventName { get; } = eventName;
    /// <summary>
    /// Null for events queued by LogEvent, and handed to the service as null.
    /// </summary>
    public IReadOnlyDictionary<string, object>? Parameters { get; } = parameters;
}
