namespace PetDash.Engine.Behaviour;
/// <summary>What a node reports on each tick.</summary>
public enum BehaviourStatus
{
    Running,
    Success,
    Failure,
}
