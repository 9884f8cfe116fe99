using System.Numerics;

namespace PetDash.Game.Autoplay;

using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Navigation;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>
/// Walks the player to a point with the home area's joystick, as a finger would: down in the lower screen, then
/// dragged towards the next corner of the walkable path, so it goes round buildings instead of into them.
/// </summary>
internal sealed class HomeWalker
{
    /// <summary>Metres from the goal that count as there.</summary>
    public const float ArriveDistance = 0.3f;

    /// <summary>Real seconds between path queries; the player drifts off a path while it turns.</summary>
    private const float ReplanEvery = 0.5f;

    /// <summary>Metres from the goal within which the push eases off, so the player stops on the spot.</summary>
    private const float EaseDistance = 1.2f;

    /// <summary>The joystick's reference canvas height, to turn its reference pixels into screen pixels.</summary>
    private const float ReferenceHeight = 1920f;

    /// <summary>Screen heights (fractions from the top) tried for the press, lowest first.</summary>
    private static readonly float[] pressHeights = { 0.75f, 0.65f, 0.55f, 0.45f, 0.35f, 0.25f };

    /// <summary>Metres from a path corner that count as passing it.</summary>
    private const float CornerDistance = 0.4f;

    private readonly List<Vector3> corners = new();
    private int corner;
    private Vector3 goal = new(float.NaN);
    private float replanAt;
    private Vector2 press;
    private long pressFrame;

    /// <summary>One frame's walk; true once the player stands at <paramref name="target"/> (the finger is lifted).</summary>
    public bool WalkTo(World world, AutoFinger finger, Player player, NavGrid? grid, Vector3 target, float time)
    {
        var input = world.Input;
        var position = player.Transform.Position;
        var left = Mathx.Horizontal(target - position);
        if (left.Length() < ArriveDistance)
        {
            finger.Lift(input);
            return true;
        }
        if (target != goal || time >= replanAt)
        {
            goal = target;
            replanAt = time + ReplanEvery;
            if (grid == null || !grid.FindPath(position, target, corners)) corners.Clear();
            // The first corner is where the player already stands.
            corner = 1;
        }
        var next = NextCorner(position, target);
        var dir = Mathx.Horizontal(next - position);
        if (dir.LengthSquared() < 1e-6f) return false;
        dir = Vector3.Normalize(dir);
        var stick = GameplayUI.Instance.joystick;
        // A press the stick did not take (it was not shown yet) is lifted and made again.
        if (finger.IsDown && !stick.IsHeld && world.Time.FrameCount > pressFrame + 2) finger.Lift(input);
        if (!finger.IsDown)
        {
            if (!PressPoint(world, out press)) return false;
            finger.Press(input, press);
            pressFrame = world.Time.FrameCount;
            return false;
        }
        var push = Math.Clamp(left.Length() / EaseDistance, 0.35f, 1f) * stick.HandleRange * input.ScreenSize.Y / ReferenceHeight;
        // The stick's up is the world's +Z; the screen's y grows downwards.
        finger.MoveTo(input, press + new Vector2(dir.X, -dir.Z) * push);
        return false;
    }

    public void Forget() => goal = new Vector3(float.NaN);

    /// <summary>The path's next corner not yet reached; corners are passed in order, never walked back to.</summary>
    private Vector3 NextCorner(Vector3 position, Vector3 target)
    {
        while (corner < corners.Count && Mathx.Horizontal(corners[corner] - position).Length() < CornerDistance) corner++;
        return corner < corners.Count ? corners[corner] : target;
    }

    /// <summary>A point on the joystick's part of the screen, as low as it reaches.</summary>
    private static bool PressPoint(World world, out Vector2 point)
    {
        var size = world.Input.ScreenSize;
        foreach (var y in pressHeights)
        {
            point = new Vector2(size.X * 0.5f, size.Y * y);
            if (world.Ui.Raycast(point)?.GetComponentInParent<UiJoystick>() != null) return true;
        }
        point = default;
        return false;
    }
}
