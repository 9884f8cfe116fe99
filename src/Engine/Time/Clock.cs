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

    /// <summary>A frame never counts more than this much real time (a stall, a debugger).</summary>
    public float MaxFrameTime { get; set; } = 1f / 3f;

    public float PhysicsAccumulator { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    internal void Advance(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        time += DeltaTime;
        realTime += realDelta;
    }
}
