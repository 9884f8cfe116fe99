namespace PetDash.Engine.Time;
/// <summary>
/// The world's clock. The host passes the real time of each frame; scaled time follows <see cref="TimeScale"/>.
/// No engine code reads the wall clock; everything computes from this.
/// </summary>
public sealed class Clock
{
    private double time;
    private double realTime;

    /// <summary>Game-time multiplier: 1 normal, 0.45 in slow motion, 0 while a full-screen ad shows.</summary>
    public float TimeScale { get; set; } = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)time;
    public double TimePrecise => time;
    public float RealTime => (float)realTime;
    public double RealTimePrecise => realTime;
    public int FrameCount { get; private set; }

    /// <summary>Physics step length; 0.02 s unless slow motion shortens it.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public int TargetFrameRate { get; set; } = 60;
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>One frame at the target rate (60 Hz when the rate is left open).</summary>
    public float NominalStep => TargetFrameRate > 0 ? 1f / TargetFrameRate : 1f / 60f;

    /// <summary>A frame never counts more than this much real time (a stall, a debugger).</summary>
    public float MaxFrameTime { get; set; } = 1f / 3f;

    public float PhysicsAccumulator { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    private bool restartStep;

    /// <summary>
    /// The time until the next frame is spent building, not playing (a level or a scene loading): that frame
    /// takes no longer a step than the frame before it. The first frame restarts the step by itself.
    /// </summary>
    public void RestartStep() => restartStep = true;

    internal void Advance(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaxFrameTime);
        if (restartStep) realDelta = MathF.Min(realDelta, UnscaledDeltaTime > 0 ? UnscaledDeltaTime : NominalStep);
        // The first frame loads the scene's pictures, fonts and code: the window's second frame would leap by it.
        restartStep = FrameCount == 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        time += DeltaTime;
        realTime += realDelta;
    }
}
