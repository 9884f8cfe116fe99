/*
 * Reports taps through OnClick and plays the egg's own part of the hatching. EggManager drives it:
 * Notify while the player is choosing, then StartActive, OpenEffect and StartDeActive, in that
 * order, for the tapped egg.
 */
namespace PetDash.Game.Track;

using PetDash.Engine.Cameras;
using PetDash.Engine.Physics;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Audio;

/// <summary>One egg of a new player's first-pet row; tapping it hatches its species.</summary>
public sealed class Egg : Component
{
    public string petName = "";
    public ParticleEffect? unlockFx;
    public event Action<Egg>? OnClick;
    public Transform model = null!;
    public EggShatter eggShatter = null!;
    public VirtualCamera? virtualCam;
    private TweenHandle scaleAnimation;

    public string PetName => petName;

    protected override void OnCreate()
    {
        eggShatter = GetComponentInChildren<EggShatter>(includeInactive: true)!;
        model ??= Transform;
    }

    /// <summary>The engine's tap on the egg's volume.</summary>
    public void OnMouseDown() => OnClick?.Invoke(this);

    public void StartActive()
    {
        // Taps arrive through this volume, so switching it off keeps a second tap from starting
        // another hatching.
        var volume = GetComponent<TriggerVolume>();
        if (volume != null) volume.Enabled = false;
        virtualCam?.SceneObject.SetActive(true);
    }

    public void StartDeActive() => virtualCam?.SceneObject.SetActive(false);

    /// <summary>The attention pulse.</summary>
    public void Notify()
    {
        // A pulse cut short can leave the model stretched, so the scale goes back to one before
        // the next punch starts from it.
        scaleAnimation.Kill();
        model.LocalScale = System.Numerics.Vector3.One;
        scaleAnimation = model.PunchScale(new System.Numerics.Vector3(0.18f), 0.45f, 6).Handle;
    }

    public void OpenEffect()
    {
        if (unlockFx != null)
        {
            // Detached first, so the effect does not vanish if the egg's object is hidden.
            unlockFx.Transform.SetParent(null);
            unlockFx.Play();
        }
        eggShatter.Explosion();
        Haptics.Play(HapticTypes.RigidImpact);
    }
}
