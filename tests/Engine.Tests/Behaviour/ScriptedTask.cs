namespace PetDash.Engine.Tests.Behaviour;

using PetDash.Engine.Behaviour;

/// <summary>An action that follows a script and logs its hooks (see <see cref="TreeFixture.Act"/>).</summary>
public sealed class ScriptedTask(TreeFixture fixture, string name, string script) : ActionTask
{
    private int position;

    /// <summary>Called on a tick before the script answers.</summary>
    public Action? OnEachTick { get; init; }

    public override string Name => name;

    protected override void OnStart() => fixture.Log.Add("+" + name);

    protected override BehaviourStatus OnTick()
    {
        OnEachTick?.Invoke();
        return fixture.Next(name, script, ref position);
    }

    protected override void OnEnd() => fixture.Log.Add("-" + name);
}
