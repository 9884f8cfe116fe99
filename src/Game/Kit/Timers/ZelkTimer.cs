namespace Zelk;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;

/// <summary>
/// A repeatable delayed callback in game time: wait <see cref="delayDuration"/> once, then <see cref="loop"/>
/// times wait <see cref="oneTimeDuration"/> and call <see cref="onComplete"/>, then call <see cref="finalComplete"/>.
/// Made by <see cref="ZelkTimerManager.Create"/>.
/// </summary>
public sealed class ZelkTimer
{
    public float oneTimeDuration;
    public float delayDuration;
    public int loop = 1;
    public Action? onComplete;
    public Action? finalComplete;
    public Component? attachMono;
    public SequenceHandle coroutine;

    public ZelkTimer SetDuration(float duration)
    {
        oneTimeDuration = duration;
        return this;
    }

    public ZelkTimer SetDelay(float delay)
    {
        delayDuration = delay;
        return this;
    }

    /// <summary>A negative count repeats until the timer is killed.</summary>
    public ZelkTimer SetLoop(int count)
    {
        loop = count < 0 ? int.MaxValue : count;
        return this;
    }

    public ZelkTimer OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    public ZelkTimer OnFinalComplete(Action callback)
    {
        finalComplete = callback;
        return this;
    }

    /// <summary>Runs the timer on <paramref name="runner"/>, or on the timer manager when none is given.</summary>
    public void Play(Component? runner = null)
    {
        runner ??= ZelkTimerManager.Instance;
        attachMono = runner;
        coroutine = runner.StartSequence(IE_Run());
    }

    /// <summary>Stops the timer without calling back and unregisters it.</summary>
    public void Kill()
    {
        ZelkTimerManager.TryRemove(this);
        if (Component.IsLive(attachMono)) coroutine.Stop();
    }

    private IEnumerator<Wait> IE_Run()
    {
        yield return Wait.ForSeconds(delayDuration);
        for (var i = 0; i < loop; i++)
        {
            yield return Wait.ForSeconds(oneTimeDuration);
            onComplete?.Invoke();
        }
        finalComplete?.Invoke();
        ZelkTimerManager.TryRemove(this);
    }
}
