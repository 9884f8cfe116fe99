namespace PetDash.Game.Battle;

using PetDash.Engine.Sequences;

/// <summary>A skill's three phases, each to its end before the next.</summary>
internal sealed class SkillRun : ReusableRoutine
{
    private readonly Skill skill;

    public SkillRun(Skill skill) => this.skill = skill;

    /// <summary>This run from its start, or a fresh one while this one still runs.</summary>
    public SkillRun Begin()
    {
        var run = Busy ? new SkillRun(skill) : this;
        run.Restart();
        return run;
    }

    protected override bool Step(int index, out Wait wait)
    {
        var phase = index switch
        {
            0 => skill.IE_PreSkill(),
            1 => skill.IE_ActiveSkill(),
            2 => skill.IE_EndSkill(),
            _ => null,
        };
        wait = phase == null ? default : Wait.Run(phase);
        return phase != null;
    }
}
