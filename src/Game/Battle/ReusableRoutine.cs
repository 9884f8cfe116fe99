using System.Collections;

namespace PetDash.Game.Battle;

using PetDash.Engine.Sequences;

/// <summary>
/// A frame-spanning routine written as steps, so its owner can run it again and again without building a
/// new object each time, as an iterator method would: a fight then allocates nothing per strike or shot.
/// </summary>
internal abstract class ReusableRoutine : IEnumerator<Wait>
{
    private int step;

    /// <summary>True from <see cref="Restart"/> until the routine ends or its sequence stops.</summary>
    public bool Busy { get; private set; }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    protected void Restart()
    {
        step = 0;
        Busy = true;
    }

    public bool MoveNext()
    {
        if (Busy && Step(step++, out var wait))
        {
            Current = wait;
            return true;
        }
        Busy = false;
        return false;
    }

    /// <summary>Does step <paramref name="index"/>; true with what to wait for before the next one, false when done.</summary>
    protected abstract bool Step(int index, out Wait wait);

    public void Reset() => step = 0;

    public void Dispose() => Busy = false;
}
