/*
 * Lets a caller watch or stop one run of a pooled Sequence. The handle copies the Version at the
 * start and the scheduler's Stop raises it, so a Sequence reused for another run no longer matches
 * older handles.
 */
namespace PetDash.Engine.Sequences;
/// <summary>Refers to one run of a sequence; stale once it ends, so stopping it later does nothing.</summary>
public readonly struct SequenceHandle : IEquatable<SequenceHandle>
{
    private readonly Sequence? sequence;
    private readonly int version;

    internal SequenceHandle(Sequence sequence)
    {
        this.sequence = sequence;
        version = sequence.Version;
    }

    /// <summary>
    /// The default handle, which Start returns when it refuses a runner, has no sequence and reads
    /// as not running.
    /// </summary>
    public bool IsRunning => sequence != null && sequence.Version == version && sequence.Running;

    public void Stop()
    {
        if (IsRunning) sequence!.Owner.Stop(sequence);
    }

    public bool Equals(SequenceHandle other) => sequence == other.sequence && version == other.version;
    public override bool Equals(object? obj) => obj is SequenceHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(sequence, version);
    public static bool operator ==(SequenceHandle a, SequenceHandle b) => a.Equals(b);
    public static bool operator !=(SequenceHandle a, SequenceHandle b) => !a.Equals(b);
}
