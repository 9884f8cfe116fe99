namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

/// <summary>A question answering from a script (see <see cref="TreeFixture.Act"/>).</summary>
public sealed class ScriptedQuestion(TreeFixture fixture, string name, string script) : ConditionalTask
{
    private int position;

    public override string Name => name;

    protected override BehaviourStatus OnTick() => fixture.Next(name, script, ref position);
}
