namespace PetDash.Engine.Animation;
/// <summary>
/// A named motion of a model: its length, whether it loops, one track per animated part and named events.
/// Clips are shared, read-only data; each player keeps its own playback state for them.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IReadOnlyList<AnimationTrack> tracks, IReadOnlyList<AnimationEvent>? events = null)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}' needs a length above 0");
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        var sorted = events == null ? new List<AnimationEvent>() : new List<AnimationEvent>(events);
        sorted.Sort((a, b) => a.Time.CompareTo(b.Time));
        Events = sorted;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public bool HasEvent(string name)
    {
        foreach (var e in Events)
            if (e.Name == name) return true;
        return false;
    }

    public override string ToString() => Name;
}
