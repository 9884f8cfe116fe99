namespace PetDash.Engine.Behaviour;
/// <summary>Names one typed value on a <see cref="Blackboard"/>. Keys compare by identity: declare each once,
/// as a static readonly field beside the tasks that share it.</summary>
public sealed class BlackboardKey<T>(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
