namespace PetDash.Engine.Sequences;

using PetDash.Engine.Scene;

/// <summary>A pooled entry of the delayed-call list.</summary>
internal sealed class DelayedCall
{
    public int Version;
    public bool Pending;
    public Component? Runner;
    public Action Action = null!;
    public double Due;
    public bool RealTime;
}
