namespace PetDash.Game.Tutorial;

using PetDash.Game.Data;

/// <summary>
/// Build the battle arena: the next-level button waits until every coin is paid in, then the battle lesson follows
/// the finished arena.
/// </summary>
public sealed class TutorialBuildBattle : TutorialBuildingBase
{
    private static readonly TutorialType[] next = { TutorialType.GoBattle };

    public override bool CanEnterTutorial() => TutorialFlags.Get(TutorialType.UpgradePet) && Profile.Instance.CoinAmount > 0;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsEnter) ShowNextButton(Profile.Instance.CoinAmount <= 0);
    }

    public override void DOBuildingComplete() => Manager.CheckTutorials(next);
}
