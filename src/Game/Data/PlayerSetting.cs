/*
 * Holds the player's movement and firing values as plain fields with defaults, and has no logic of
 * its own.
 */
using System.Numerics;

namespace PetDash.Game.Data;

using PetDash.Engine.Tweens;

/// <summary>Tuning of the player character's run, walk, steering, jumps and shots.</summary>
public sealed class PlayerSetting : ConfigAsset<PlayerSetting>
{
    public float RunSpeed = 10;
    public float LandSpeed = 8;
    public float XHorizontalSpeed = 1.5f;
    public float HitSpeed = 30;
    public float SmoothTime = 0.1f;
    public float JumpDuration = 10;
    public float JumpHeight = 5;
    public float XJumpSpeed = 1.5f;
    public Ease JumpEase = Ease.Flash;
    public float FireRate = 0.1f;
    /// <summary>
    /// Has no initialiser, so it is the zero vector until a value is set.
    /// </summary>
    public Vector3 PetFollowOffset;
}
