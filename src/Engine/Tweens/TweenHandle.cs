namespace PetDash.Engine.Tweens;
/// <summary>
/// A safe way to keep a tween in a field: it refers to one life of a pooled tween, so once that tween is
/// killed (or reused for another) every call through the handle does nothing.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? tween;
    private readonly int version;

    public TweenHandle(Tween tween)
    {
        this.tween = tween;
        version = tween.Version;
    }

    public static implicit operator TweenHandle(Tween tween) => new(tween);

    /// <summary>The tween while this life of it lasts, else null.</summary>
    public Tween? Tween => IsAlive ? tween : null;

    public bool IsAlive => tween != null && tween.Version == version && tween.IsAlive;
    public bool IsPlaying => IsAlive && tween!.IsPlaying;
    public bool IsFinished => !IsAlive || tween!.IsFinished;

    public void Kill(bool complete = false) => Tween?.Kill(complete);
    public void Pause() => Tween?.Pause();
    public void Play() => Tween?.Play();
    public void PlayForward() => Tween?.PlayForward();
    public void PlayBackwards() => Tween?.PlayBackwards();
    public void Restart(bool includeDelay = true) => Tween?.Restart(includeDelay);
    public void Goto(float time, bool andPlay = false) => Tween?.Goto(time, andPlay);
    public void Complete() => Tween?.Complete();

    public bool Equals(TweenHandle other) => tween == other.tween && version == other.version;
    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(tween, version);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
