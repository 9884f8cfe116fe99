namespace PetDash.Engine.Animation;
/// <summary>A named moment of a clip ("NormalAttack", "ThrowBall") that calls back when playback passes it.</summary>
public readonly record struct AnimationEvent(string Name, float Time);
