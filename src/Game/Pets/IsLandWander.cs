namespace PetDash.Game.Pets;

using PetDash.Engine.Behaviour;
using PetDash.Engine.Navigation;

/// <summary>
/// An island pet's stroll: each time its agent has arrived it rests a while (drawn between the shortest and the
/// longest pause; none when the longest is 0), then walks to another of the island's points. Ending the task (its
/// tree disabled while the player stands by the pet) stops the walk where it is. No new walk starts while the
/// player is away from the island, where nobody would see it.
/// </summary>
public sealed class IsLandWander(NavAgent agent, CatchPetLandManager land) : ActionTask
{
    public float minPause = 1f, maxPause = 3f;
    private double walkAt = -1;

    public override string Name => "Wander";

    protected override void OnStart() => walkAt = -1;

    protected override BehaviourStatus OnTick()
    {
        if (agent.HasPath || !land.IsPlayerOnIsLand) return BehaviourStatus.Running;
        var now = World.Time.TimePrecise;
        if (walkAt < 0) walkAt = now + (maxPause > 0 ? land.Random.Range(minPause, maxPause) : 0);
        if (now < walkAt) return BehaviourStatus.Running;
        walkAt = -1;
        agent.SetDestination(land.GetRandomPosition());
        return BehaviourStatus.Running;
    }

    protected override void OnEnd() => agent.ResetPath();
}
