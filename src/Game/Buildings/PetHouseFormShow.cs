/*
 * Plays the form change as a timed sequence of about 4.1 seconds. PetupgradeHouse.LevelUp loads
 * the new model, then starts IE_ChangeForm with both models and the new form's placement; the
 * sequence ends by calling RestoreScene and the house's EndFormShow. A reset stops it midway, and
 * DOReset then calls RestoreScene and does the rest of the clean-up itself.
 */
using System.Numerics;
using Zelk;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Camera;
using PetDash.Game.Flow;
using PetDash.Game.Models;
using PetDash.Game.Pets;
using PetDash.Game.UI;

/// <summary>
/// The show of a form change: the house's own camera, the old model shrinking away, a glow swelling over the
/// seat, the new model bouncing out of it with a cheer, sparkles, and the scene handed back.
/// </summary>
public static class PetHouseFormShow
{
    public const float HudFade = 0.4f;

    public static IEnumerator<Wait> IE_ChangeForm(PetupgradeHouse house, PetModel oldPetModel, PetModel newPetModel, TransformStore placement)
    {
        // Until EndFormShow clears this flag, ShowRequirement keeps both sign panels hidden and
        // PetHouseFeeding.Step keeps the feeding pass open.
        house.upgradeForming = true;
        Gameplay.Instance.Player.ShowRender(false);
        Hud()?.FadeTo(0, HudFade);
        oldPetModel.SceneObject.SetActive(true);
        oldPetModel.AnimationPlayer.Play(oldPetModel.Idle);
        newPetModel.SceneObject.SetActive(false);
        house.formChangeCamera.SceneObject.SetActive(true);
        yield return Wait.ForSeconds(0.8f);

        house.uiBlockDisplay.SceneObject.SetActive(false);
        house.maxLevelUI.SetActive(false);
        // Not waited for: the next step begins about 0.3 s into this 0.5 s shrink, so the swelling
        // glow covers its end.
        oldPetModel.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InOutSine).OnComplete(() => PetManager.HidePet(oldPetModel));
        yield return Wait.NextFrame;
        yield return Wait.ForSeconds(0.3f);

        var bloom = house.bloomSphere;
        // Zeroed before it is switched on, so the sphere is not seen at its built size of 1.
        bloom.LocalScale = Vector3.Zero;
        bloom.SceneObject.SetActive(true);
        newPetModel.SceneObject.SetActive(true);
        newPetModel.AnimationPlayer.Play(newPetModel.Idle);
        newPetModel.Transform.LocalPosition = placement.Position;
        newPetModel.Transform.LocalScale = Vector3.Zero;
        // The delay matches the glow's 1 s swell: the model starts to grow as the glow is largest
        // and settles about 1 s before the show ends.
        newPetModel.Transform.ScaleTo(placement.Scale, 1f).SetEase(Ease.OutBounce).SetDelay(1f).OnComplete(() =>
        {
            var attack = newPetModel.AnimationPlayer.Play(newPetModel.NormalAttack);
            attack.OnEnd = () => newPetModel.AnimationPlayer.Play(newPetModel.Idle, 0.15f);
        });
        SoundManager.Instance.PlayOneShot(PetupgradeHouse.FormChangeSound, 1, 1);
        CameraController.Instance?.Shake();
        Haptics.Play(HapticTypes.Success);
        yield return Wait.For(bloom.ScaleTo(5f, 1f));

        house.formUpFx.Play();
        yield return Wait.For(bloom.ScaleTo(0f, 0.5f));
        yield return Wait.ForSeconds(1.5f);

        RestoreScene();
        house.EndFormShow();
    }

    /// <summary>The player and the heads-up display come back, as after the show.</summary>
    public static void RestoreScene()
    {
        // Also runs after a reset cuts the show short, so it must not rely on how far the sequence
        // got.
        var ui = GameplayUI.Instance;
        ui?.ItemStackDisplay.SceneObject.SetActive(true);
        Gameplay.Instance.Player.ShowRender(true);
        Hud()?.FadeTo(1, HudFade);
    }

    private static UiGroup? Hud() => GameplayUI.Instance?.HudGroup;
}
