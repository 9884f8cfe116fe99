namespace PetDash.Game.Track;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>Grows an area's marker while the player stands in it.</summary>
public sealed class InteractScaler : Component
{
    public float scale = 1.1f;

    public void Active()
    {
        World.Tweens.Kill(Transform);
        Transform.ScaleTo(scale, 0.2f).SetTarget(Transform);
    }

    public void DeActive() => Transform.ScaleTo(1f, 0.2f).SetTarget(Transform);
}
