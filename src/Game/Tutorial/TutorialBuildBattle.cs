namespace PetDash.Game.Tutorial;

using PetDash.Game.Data;

/// <summary>
/// Build the battle arena: the next-level button waits until every coin is paid in (it follows the balance as it
/// changes), then the battle lesson follows the finished arena.
/// </summary>
public sealed class TutorialBuildBattle : TutorialBuildingBase
{
    private static readonly TutorialType[] next = { TutorialType.GoBattle };
    private Action onCoins = null!;

    public override bool CanEnterTutorial() => TutorialFlags.Get(TutorialType.UpgradePet) && Profile.Instance.CoinAmount > 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        onCoins = ShowNextWhenBroke;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Profile.OnCoinChanged += onCoins;
        ShowNextWhenBroke();
    }

    public override void OnEnd()
    {
        Profile.OnCoinChanged -= onCoins;
        base.OnEnd();
    }

    public override void DOBuildingComplete() => Manager.CheckTutorials(next);

    private void ShowNextWhenBroke() => ShowNextButton(Profile.Instance.CoinAmount <= 0);
}
