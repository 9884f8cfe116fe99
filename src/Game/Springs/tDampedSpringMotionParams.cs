namespace PetDash.Game.Springs;
#pragma warning disable IDE1006 // the established type name
/// <summary>The step coefficients of the game's own springs; the same as the kit's.</summary>
public sealed class tDampedSpringMotionParams : Zelk.tDampedSpringMotionParams
#pragma warning restore IDE1006
{
}
