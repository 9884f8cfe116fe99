namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Sequences;
using PetDash.Game.Advertising;
using PetDash.Game.Player;
using PetDash.Game.UI;

/// <summary>The loss: the player hangs their head, the trainer cheers, then the lose screen (trainer) or the way back to the island (catch).</summary>
public sealed class BC_Lose() : BattleEndTask("You Lose!", "Music_Lose")
{
    protected override void ShowResult()
    {
        if (Battle.IsCatchPet)
        {
            Ads.ShowInterstitial("pet_lose", () => TeleportManager.Instance.CatchPetBattleBackToIsLand(false));
            return;
        }
        GameplayUI.Instance.UIBattleLose.SceneObject.SetActive(true);
    }

    protected override IEnumerator<Wait> IE_Figures()
    {
        yield return Wait.Run(IE_PlayerClip(Player.lose));
        var enemy = Enemy;
        if (enemy.SceneObject.ActiveSelf) enemy.AnimationPlayer?.Play(enemy.winClip);
    }
}
