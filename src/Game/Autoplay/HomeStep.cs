using System.Numerics;

namespace PetDash.Game.Autoplay;

/// <summary>
/// One thing the autoplayer may do in the home area: when it is worth doing, where to stand for it, when it is
/// done, and how long it may take before it is given up for this visit.
/// </summary>
internal sealed class HomeStep
{
    public required string Name { get; init; }
    public required Func<bool> Wanted { get; init; }

    /// <summary>The ground point to stand on, or null when there is none (the step is skipped).</summary>
    public required Func<Vector3?> Spot { get; init; }

    public required Func<bool> Done { get; init; }

    /// <summary>Real seconds from the start of the step.</summary>
    public float TimeOut { get; init; } = 30f;
}
