using Zelk;

namespace PetDash.Game.Camera;
/// <summary>Slows the game briefly on battle hits; the restore counts real time, so it is not slowed itself.</summary>
public sealed class SlowMotionController : ZelkSingleton<SlowMotionController>
{
    public const float SlowMotionTimescale = 0.45f;
    public const float SlowMotionDuration = 1.5f;

    public float startTimescale = 1f;
    public float startFixedDeltaTime = 0.02f;

    private Action? stop;

    /// <summary>Slow motion for 1.5 s of real time. Each call schedules its own restore; the first one ends it.</summary>
    public void MakeSlowmotion()
    {
        StartSlowMotion();
        Delay(SlowMotionDuration, stop ??= StopSlowMotion, realTime: true);
    }

    public void StartSlowMotion()
    {
        World.Time.TimeScale = SlowMotionTimescale;
        World.Time.FixedDeltaTime = startFixedDeltaTime * SlowMotionTimescale;
    }

    public void StopSlowMotion()
    {
        World.Time.TimeScale = startTimescale;
        World.Time.FixedDeltaTime = startFixedDeltaTime;
    }
}
