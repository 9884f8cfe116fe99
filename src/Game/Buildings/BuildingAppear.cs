using System.Numerics;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Audio;
using PetDash.Game.Springs;

/// <summary>
/// A finished building going up: it springs from the ground past its full size and settles, in a puff of dust and
/// confetti, with the unlock sound. Idle (disabled) once settled.
/// </summary>
public sealed class BuildingAppear : Component
{
    public const string UnlockSound = "building_unlock";

    public Transform target = null!;
    public ParticleEffect? dust, confetti;
    public float frequency = 9f;
    public float damping = 0.38f;
    private readonly tDampedSpringMotionParams motion = new();
    private float pos = 1, vel;

    public bool IsPlaying => Enabled;

    protected override void OnCreate() => Enabled = false;

    public void Play()
    {
        pos = 0.05f;
        vel = 0;
        Apply();
        Enabled = true;
        dust?.Play();
        confetti?.Play();
        SoundManager.Instance.PlayOneShot(UnlockSound, 1, 1);
        Haptics.Play(HapticTypes.MediumImpact);
    }

    protected override void OnFrame()
    {
        SpringUtils.CalcDampedSpringMotionParams(motion, World.Time.DeltaTime, frequency, damping);
        SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, 1, motion);
        if (MathF.Abs(pos - 1) < 0.002f && MathF.Abs(vel) < 0.02f)
        {
            pos = 1;
            vel = 0;
            Enabled = false;
        }
        Apply();
    }

    /// <summary>Wider than tall while below full size, taller while past it: the squash of a spring pop.</summary>
    private void Apply()
    {
        var squash = 1 + (1 - pos) * 0.35f;
        target.LocalScale = new Vector3(pos * squash, pos / squash, pos * squash);
    }
}
