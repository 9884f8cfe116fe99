/*
 * Each frame it gives the body an upward impulse on a Space press and, while the horizontal axis
 * is off zero, steps the model's local position towards a road edge; with no input the model stays
 * where it is.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;

/// <summary>A test body: Space hops it, the horizontal keys slide its model to a road edge.</summary>
public sealed class PlayerGravity : Component
{
    public RigidBody? body;
    public Player? player;
    public Transform? model;
    public float haflRoadWidth = 3;
    public float horizontalSpeed = 10;

    protected override void OnCreate() => body ??= GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Space)) body?.AddForce(Vector3.UnitY * 10, ForceMode.Impulse);
        var axis = input.HorizontalAxis;
        if (model == null || axis == 0) return;
        // Only the axis's sign counts, so 0.2 and 1 both aim at x = 3 with the default width; y
        // and z are drawn to 0 as well.
        var goal = new Vector3(MathF.Sign(axis) * haflRoadWidth, 0, 0);
        model.LocalPosition = Mathx.MoveTowards(model.LocalPosition, goal, horizontalSpeed * World.Time.DeltaTime);
    }
}
