namespace PetDash.Game.Battle;

using PetDash.Engine.Rendering;
using PetDash.Engine.Sequences;

/// <summary>One phase of a skill: play an effect, then wait.</summary>
internal sealed class EffectPhase : ReusableRoutine
{
    private readonly float seconds;
    private ParticleEffect? effect;

    public EffectPhase(float seconds) => this.seconds = seconds;

    /// <summary>This phase from its start with <paramref name="fx"/>, or a fresh copy while this one still runs.</summary>
    public EffectPhase Begin(ParticleEffect? fx)
    {
        var phase = Busy ? new EffectPhase(seconds) : this;
        phase.effect = fx;
        phase.Restart();
        return phase;
    }

    protected override bool Step(int index, out Wait wait)
    {
        wait = Wait.ForSeconds(seconds);
        if (index > 0) return false;
        effect?.Play();
        return true;
    }
}
