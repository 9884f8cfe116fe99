namespace PetDash.Game.Tutorial;

using PetDash.Game.Data;

/// <summary>Build the trading stall, after the first battle; the next-level button waits for the first coin.</summary>
public sealed class TutorialBuildShopTrader : TutorialBuildingBase
{
    public override bool CanEnterTutorial() => TutorialFlags.Get(TutorialType.GoBattle) && Profile.Instance.Level > 2;

    public override void OnEnter()
    {
        base.OnEnter();
        ShowNextButton(false);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        ShowNextButton(true);
    }

    public override void DOBuildingComplete()
    {
    }
}
