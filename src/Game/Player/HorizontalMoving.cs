/*
 * Acts once a frame on the first touch, and only while that touch is in its Moved phase; with a
 * resting finger, no finger or no target, the target and the stored direction and speed stay as
 * they were.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Input;
using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>Slides a target sideways along its local right axis by the first finger's drag.</summary>
public sealed class HorizontalMoving : Component
{
    public Transform? target;
    public Vector2 direction;
    public float speed;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (target == null || input.TouchCount == 0) return;
        var t = input.GetTouch(0);
        if (t.Phase != TouchPhase.Moved) return;
        direction = Mathx.NormalizeSafe(t.DeltaPosition);
        speed = t.DeltaPosition.Length() * World.Time.DeltaTime;
        target.LocalPosition += Vector3.UnitX * speed;
    }
}
