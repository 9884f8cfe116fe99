using System.Runtime.CompilerServices;

namespace PetDash.Game.Track.Factories;

using PetDash.Engine.Tweens;
using PetDash.Game.Data;
using PetDash.Game.Track.Levels;

/// <summary>
/// The runner's flight off a jump pad as the level is laid out: where the pads of a level stand and how high
/// the runner is a given distance after take-off, so pick-ups after a pad can lie along the flight.
/// </summary>
public static class JumpArc
{
    /// <summary>An arc starting within this distance after a pad follows the flight.</summary>
    public const float FollowRange = 12f;

    private static readonly ConditionalWeakTable<LevelBuildContext, List<float>> pads = new();

    /// <summary>Remembers a pad; the runner takes off as its collector first touches the pad's volume.</summary>
    public static void AddPad(LevelBuildContext c, float takeOff) => pads.GetOrCreateValue(c).Add(takeOff);

    /// <summary>The take-off point of the last pad placed at most <see cref="FollowRange"/> before <paramref name="distance"/>.</summary>
    public static bool TryFindTakeOff(LevelBuildContext c, float distance, out float takeOff)
    {
        takeOff = 0;
        if (!pads.TryGetValue(c, out var list)) return false;
        var found = false;
        foreach (var p in list)
            if (p <= distance && distance - p <= FollowRange && (!found || p > takeOff))
            {
                takeOff = p;
                found = true;
            }
        return found;
    }

    /// <summary>Height of the runner's feet <paramref name="along"/> metres after take-off, as its jump state flies it.</summary>
    public static float HeightAfter(float along)
    {
        var s = PlayerSetting.Instance;
        var flight = s.RunSpeed * s.XJumpSpeed * s.JumpDuration;
        if (flight <= 0 || along <= 0 || along >= flight) return 0;
        var p = Easing.Evaluate(s.JumpEase, along / flight);
        return 4f * s.JumpHeight * p * (1f - p);
    }
}
