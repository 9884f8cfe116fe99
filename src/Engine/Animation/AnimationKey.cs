using System.Numerics;

namespace PetDash.Engine.Animation;
/// <summary>One key frame of a track channel: a value at a time in seconds.</summary>
public readonly record struct AnimationKey(float Time, Vector3 Value);
