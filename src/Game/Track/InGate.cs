namespace PetDash.Game.Track;

using PetDash.Engine.Physics;
using PetDash.Game.Flow;

/// <summary>The gate at the track's end through which the player walks into the home area.</summary>
public sealed class InGate : ResetBase
{
    public TriggerVolume mCollider = null!;
    public event Action? OnPlayerTouched;

    protected override void OnCreate() => mCollider = GetComponent<TriggerVolume>()!;

    public void PlayerTrigger()
    {
        mCollider.Enabled = false;
        OnPlayerTouched?.Invoke();
    }

    public override void DOReset() => mCollider.Enabled = true;
}
