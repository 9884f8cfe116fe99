using Zelk;

namespace PetDash.Game.Pets;

using PetDash.Engine.Scene;
using PetDash.Game.Flow;
using PetDash.Game.Player;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// A portal at either end of the way to the pet island: walking into the home dock's one sails over, walking into
/// the island's one sails home. Each answers only in its own place, so a fade already under way is not doubled.
/// </summary>
public sealed class PetIsLandGate : Component
{
    public bool toIsLand;

    public void GoIn() => TeleportManager.Instance.GoInPetIsLand();

    public void GoOut() => TeleportManager.Instance.GoOutPetIsLand();

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.SceneObject.CompareTag(Tags.PLAYER)) return;
        var state = Gameplay.Instance.CurrentState;
        if (toIsLand && state == GameplayState.Upgrade) GoIn();
        else if (!toIsLand && state == GameplayState.CatchPet) GoOut();
    }
}
