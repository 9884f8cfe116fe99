namespace PetDash.Engine.Tests.Physics;

using PetDash.Engine.Scene;

/// <summary>Records the trigger events its object hears as "enter other" and "exit other".</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<string> Events = new();
    protected override void OnTriggerEnter(Component other) => Events.Add("enter " + other.Name);
    protected override void OnTriggerExit(Component other) => Events.Add("exit " + other.Name);
}
