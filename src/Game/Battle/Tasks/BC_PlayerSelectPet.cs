/*
 * Opens the player's pet list in OnStart, runs until a click loads the chosen card into the
 * player's unit, and closes the list in OnEnd. The handler is subscribed just between those two
 * calls, so clicks at other times do not reach it.
 */
namespace PetDash.Game.Battle.Tasks;

using PetDash.Engine.Behaviour;
using PetDash.Game.UI;

/// <summary>Shows the player's team and waits for a tap on a pet that can still fight.</summary>
public sealed class BC_PlayerSelectPet : BC_Action
{
    private readonly Action<UIPetInfo> onClicked;
    private bool picking;

    public BC_PlayerSelectPet() => onClicked = OnClickedUIPetItem;

    protected override void OnStart()
    {
        var list = GameplayUI.Instance.UIPlayerPetList;
        list.SceneObject.SetActive(true);
        picking = true;
        list.OnClickedUIPetItem += onClicked;
    }

    protected override BehaviourStatus OnTick() => picking ? BehaviourStatus.Running : BehaviourStatus.Success;

    protected override void OnEnd()
    {
        var list = GameplayUI.Instance.UIPlayerPetList;
        list.SceneObject.SetActive(false);
        list.OnClickedUIPetItem -= onClicked;
    }

    /// <summary>
    /// Whether the pet can still fight is not tested here; the card is loaded as given.
    /// </summary>
    private void OnClickedUIPetItem(UIPetInfo card)
    {
        Battle.playerBattleUnit.LoadModel(card);
        picking = false;
    }
}
