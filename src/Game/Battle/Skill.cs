namespace PetDash.Game.Battle;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;

/// <summary>An effect played in three phases, each to its end before the next.</summary>
public abstract class Skill : Component
{
    // Scenes bind to these; no phase raises them yet.
#pragma warning disable CS0067
    public event Action? OnSkillStart;
    public event Action? OnSkillActive;
    public event Action? OnSkillEnd;
#pragma warning restore CS0067

    private SkillRun? run;

    public abstract IEnumerator<Wait> IE_PreSkill();
    public abstract IEnumerator<Wait> IE_ActiveSkill();
    public abstract IEnumerator<Wait> IE_EndSkill();

    /// <summary>The three phases in order; the same routine is run again each time, so playing a skill allocates nothing.</summary>
    public IEnumerator<Wait> IE_DOSkill() => (run ??= new SkillRun(this)).Begin();

    /// <summary>Plays the skill once (a button for trying skills out).</summary>
    public void Test() => StartSequence(IE_DOSkill());
}
