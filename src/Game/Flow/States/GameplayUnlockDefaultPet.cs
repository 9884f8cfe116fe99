/*
 * Runs a new player's first pet choice, from showing the eggs to opening the menu. Entry
 * subscribes to the static OnUnlockPetDone event, whose handler starts the IE_PetToPoint sequence.
 * That sequence moves the pet while OnUpdate turns it, with petMoving linking the two, and finally
 * changes to Menu.
 */
using Zelk;

namespace PetDash.Game.Flow.States;

using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Game.Flow;
using PetDash.Game.Track;
using PetDash.Game.UI;

/// <summary>A new player's first pet: the egg row is shown; once a pet hatches it walks to the player.</summary>
public sealed class GameplayUnlockDefaultPet : ZelkStateBehaviour<GameplayState, Gameplay>
{
    public bool petMoving;

    public GameplayUnlockDefaultPet() => KEY = GameplayState.UnlockDefaultPet;

    public override void OnEnterState()
    {
        Owner.EggManager.SceneObject.SetActive(true);
        // Paired with the removal in OnExitState; without it the static event would keep calling
        // this state after it was left.
        EggManager.OnUnlockPetDone += OnUnlockPetDone;
        GameplayUI.Instance.UITutorialPickPet.SetActive(true);
        GameplayUI.Instance.levelText.SceneObject.SetActive(false);
        Owner.FogManager.PickPetFog();
        petMoving = false;
        Owner.EnteredUnlockPetState = true;
    }

    private void OnUnlockPetDone() => Owner.StartSequence(IE_PetToPoint());

    public override void OnUpdate()
    {
        if (petMoving) ZelkUtils.Turn(Owner.Player.Pet.Transform, Owner.Player.PetPosition, 50);
    }

    public override void OnExitState()
    {
        Owner.EggManager.SceneObject.SetActive(false);
        EggManager.OnUnlockPetDone -= OnUnlockPetDone;
    }

    private IEnumerator<Wait> IE_PetToPoint()
    {
        // The waits and tweens add up to about 0.8 + 1 + 0.5 + 0.2 = 2.5 seconds before the menu
        // opens.
        yield return Wait.ForSeconds(0.8f);
        var pet = Owner.Player.Pet;
        petMoving = true;
        pet.PlayClip(pet.run);
        var target = Owner.Player.PetPosition;
        // Keeping the pet's own height makes the move purely horizontal.
        target.Y = pet.Transform.Position.Y;
        yield return Wait.For(pet.Transform.MoveTo(target, 1f));
        // Cleared before RotateTo, otherwise OnUpdate would keep turning the pet against that
        // tween.
        petMoving = false;
        pet.PlayClip(pet.idle);
        yield return Wait.For(pet.Transform.RotateTo(Owner.Player.Transform.Rotation, 0.5f));
        yield return Wait.ForSeconds(0.2f);
        Owner.ChangeState(GameplayState.Menu);
    }
}
