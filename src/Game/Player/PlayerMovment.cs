/*
 * Splits movement between two callbacks. The frame update reads the axes, projects the position
 * onto the path, picks a direction for the mode and moves the body; the physics step reuses that
 * stored input and sample to slide sideways. Without a rigid body the frame update stops before
 * jumping and moving, but the slide still runs.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Input;
using PetDash.Engine.Physics;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Engine.UI;

/// <summary>
/// A stand-alone character body for trying out movement: free (joystick) or along a path, with a jump on Space
/// and flying on F; it slides sideways along the path while the horizontal keys are held, within the road.
/// </summary>
public sealed class PlayerMovment : Component
{
    public event Action? OnLanding;
    public SplinePath? path;
    public float halfRoadWith = 3;
    public Vector2 movementInput;
    public Vector3 movementDirection;
    public RigidBody? rib;
    public PlayerMovingMode MovingMode = PlayerMovingMode.Free;
    public UiJoystick? joystick;
    public SplineSample splineSample;
    public float speed = 6;
    private bool flying;
    /// <summary>
    /// Starts true so that a body already standing on the ground at its first frame raises no
    /// landing event.
    /// </summary>
    private bool wasGrounded = true;

    protected override void OnCreate() => rib ??= GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        var input = World.Input;
        movementInput = new Vector2(input.HorizontalAxis, input.VerticalAxis);
        if (path != null) splineSample = path.Project(Transform.Position);
        movementDirection = MovingMode == PlayerMovingMode.Free
            ? (joystick == null ? new Vector3(movementInput.X, 0, movementInput.Y) : new Vector3(joystick.Direction.X, 0, joystick.Direction.Y))
            : splineSample.Forward;
        if (input.GetKeyDown(Key.F)) flying = !flying;
        if (rib == null) return;
        // Set every frame, so gravity changed elsewhere on this body is overwritten by the flying
        // switch.
        rib.UseGravity = !flying;
        if (input.GetKeyDown(Key.Space) && rib.Grounded)
        {
            rib.AddForce(Vector3.UnitY * 6, ForceMode.Impulse);
            OnLanding?.Invoke();
        }
        Transform.Position += movementDirection * speed * World.Time.DeltaTime;
        if (rib.Grounded && !wasGrounded) OnLanding?.Invoke();
        wasGrounded = rib.Grounded;
    }

    protected override void OnPhysicsStep()
    {
        if (path == null || movementInput.X == 0) return;
        var side = MathF.Sign(movementInput.X);
        var offset = Transform.Position.X - splineSample.Position.X;
        // The product is the distance already gone towards the held side. At offset 3 with half
        // width 3, holding right tests 3 < 3 and stops, while holding left tests -3 < 3 and slides
        // back.
        if (side * offset < halfRoadWith) Transform.Position += splineSample.Right * side * 3 * World.Time.FixedDeltaTime;
    }
}
