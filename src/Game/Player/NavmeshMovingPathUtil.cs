/*
 * Visits the positions in order as a sequence run by Gameplay, not by the agent, and calls back
 * after the last leg.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Sequences;
using PetDash.Game.Flow;

/// <summary>Walks an agent through a list of positions, turning along each leg.</summary>
public static class NavmeshMovingPathUtil
{
    public static void MovingPath(NavAgent agent, IReadOnlyList<Vector3> positions, Action complete) =>
        Gameplay.Instance.StartSequence(IE_MovingPath(agent, positions, complete));

    private static IEnumerator<Wait> IE_MovingPath(NavAgent agent, IReadOnlyList<Vector3> positions, Action complete)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            agent.SetDestination(positions[i]);
            // A leg also ends when the agent has no path, so a position it cannot path to is
            // passed over and the walk goes on.
            while (agent.RemainingDistance >= 0.1f && agent.HasPath)
            {
                var leg = Mathx.Horizontal(positions[i] - agent.Transform.Position);
                if (leg.LengthSquared() > 1e-6f)
                    agent.Transform.Rotation = Rotation.Nlerp(agent.Transform.Rotation, Rotation.LookRotation(leg), agent.World.Time.DeltaTime * agent.AngularSpeed);
                yield return Wait.NextFrame;
            }
        }
        // Reached with an empty list as well, so the callback does not prove that anything moved.
        complete();
    }
}
