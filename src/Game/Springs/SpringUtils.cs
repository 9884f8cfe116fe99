namespace PetDash.Game.Springs;
/// <summary>The damped-spring step for the game's own springs; the kit's integrator does the work.</summary>
public static class SpringUtils
{
    public static void CalcDampedSpringMotionParams(tDampedSpringMotionParams p, float deltaTime, float angularFrequency, float dampingRatio) =>
        Zelk.SpringUtils.CalcDampedSpringMotionParams(p, deltaTime, angularFrequency, dampingRatio);

    public static void UpdateDampedSpringMotion(ref float pos, ref float vel, float equilibriumPos, tDampedSpringMotionParams p) =>
        Zelk.SpringUtils.UpdateDampedSpringMotion(ref pos, ref vel, equilibriumPos, p);
}
