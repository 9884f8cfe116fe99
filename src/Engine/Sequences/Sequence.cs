namespace PetDash.Engine.Sequences;

using PetDash.Engine.Scene;

/// <summary>One running sequence: a stack of iterators (nested runs) and what the top one waits for. Pooled.</summary>
internal sealed class Sequence
{
    public readonly Stack<IEnumerator<Wait>> Stack = new();
    public SequenceScheduler Owner = null!;
    public Component Runner = null!;
    public int Version;
    public bool Running;
    public Wait Current;
    public int YieldFrame;
    public double Due;
}
