using System.Numerics;
using Zelk;

namespace PetDash.Game.Battle;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Camera;

/// <summary>
/// One ball's way from the thrower's hand to its landing point: let go at the throw clip's event, a jump, and on
/// landing a shake, the appearance effect and the thrower's callback. Kept per ball, so a throw builds no callbacks.
/// </summary>
internal sealed class BallFlight
{
    private const float JumpHeight = 3.5f, JumpSeconds = 0.8f;
    private readonly Action release, land;
    private Transform endPoint = null!;
    private Action complete = null!;

    public BallFlight(SceneObject ball)
    {
        Ball = ball;
        release = Release;
        land = Land;
    }

    public SceneObject Ball { get; }

    /// <summary>Aims the ball at <paramref name="to"/>; the returned callback lets it go.</summary>
    public Action Aim(Transform to, Action landed)
    {
        endPoint = to;
        complete = landed;
        return release;
    }

    private void Release()
    {
        Ball.Transform.SetParent(null);
        Ball.Transform.JumpTo(endPoint.Position, JumpHeight, 1, JumpSeconds).SetEase(Ease.Flash).OnComplete(land);
    }

    private void Land()
    {
        CameraController.Instance.Shake();
        Ball.SetActive(false);
        ZelkPoolManager.SpawnFx(Battle.PetAppearFx, 2).Position = Ball.Transform.Position + Vector3.UnitY;
        complete();
    }
}
