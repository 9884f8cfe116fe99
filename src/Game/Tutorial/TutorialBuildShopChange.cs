namespace PetDash.Game.Tutorial;

/// <summary>Build the exchange stall, once the trading stall was taught.</summary>
public sealed class TutorialBuildShopChange : TutorialBuildingBase
{
    public override bool CanEnterTutorial() => TutorialFlags.Get(TutorialType.BuildShopTrader);

    public override void DOBuildingComplete()
    {
    }
}
