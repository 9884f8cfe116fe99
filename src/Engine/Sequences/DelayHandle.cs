namespace PetDash.Engine.Sequences;
/// <summary>Refers to one delayed call; cancelling a call that already ran does nothing.</summary>
public readonly struct DelayHandle
{
    private readonly DelayedCall? call;
    private readonly int version;

    internal DelayHandle(DelayedCall call)
    {
        this.call = call;
        version = call.Version;
    }

    public bool IsPending => call != null && call.Version == version && call.Pending;

    public void Cancel()
    {
        if (IsPending) call!.Pending = false;
    }
}
