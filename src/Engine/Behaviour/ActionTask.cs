namespace PetDash.Engine.Behaviour;
/// <summary>A step that does something: started when entered, ticked until done, ended when done or aborted.
/// Without a tick of its own it succeeds on its first tick.</summary>
public abstract class ActionTask : BehaviourNode
{
    protected override BehaviourStatus OnTick() => BehaviourStatus.Success;
}
