namespace PetDash.Game.Advertising;
/// <summary>Which ads the desktop shows (<c>--ads</c>).</summary>
public enum AdsMode
{
    /// <summary>House-ad cards of our own: a few seconds each, time paused while they show.</summary>
    House,

    /// <summary>Every ad is ready and over at once: for tests and quick soaks.</summary>
    Instant,

    /// <summary>No ad ever loads, so every request takes its failure path.</summary>
    None,
}
