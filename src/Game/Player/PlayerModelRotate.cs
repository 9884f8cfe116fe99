namespace PetDash.Game.Player;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>Leans a model a little to the side it turns to.</summary>
public sealed class PlayerModelRotate : Component
{
    public float turnSpeed = 10, rewindTurn = 5, maxAngle = 15;
    public Transform? mTransform;
    public int TurnState;
    public float x;

    protected override void OnFrame()
    {
        x = Mathx.Lerp(x, maxAngle * TurnState, World.Time.DeltaTime * turnSpeed);
        (mTransform ?? Transform).LocalEulerAngles = new System.Numerics.Vector3(0, x, 0);
    }
}
