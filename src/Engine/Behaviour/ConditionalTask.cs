namespace PetDash.Engine.Behaviour;
/// <summary>A question the tree asks: its tick answers success (yes) or failure (no).</summary>
public abstract class ConditionalTask : BehaviourNode
{
}
