/*
 * Carries the player between places, with Travel as the shared move. The island trips and the
 * return from battle hand FadeScene a first callback that moves the player, resets follow cameras
 * and changes the gameplay state; a second callback, where given, reports the outcome.
 * TravelToBattle only moves the player, leaving any fade or state change to its caller.
 */
using System.Numerics;

namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>Moves the player between the home area, the pet island and the arena, inside a screen fade.</summary>
public sealed class TeleportManager : Component
{
    public static TeleportManager Instance { get; private set; } = null!;
    public static event Action<bool>? OnPlayerGoOutBattle;

    public Transform petIsLandInPoint = null!, petIsLandOutPoint = null!, battleInPoint = null!, battleOutPoint = null!;
    public Vector3 lastPlayerTravelPosition;
    public Quaternion lastPlayerRotation = Quaternion.Identity;

    internal static void ResetStatics()
    {
        Instance = null!;
        // A static event outlives the world, so old subscribers are dropped here with the
        // instance.
        OnPlayerGoOutBattle = null;
    }

    protected override void OnCreate() => Instance = this;

    public void Travel(Transform point) => Travel(point.Position, point.Rotation);

    public void Travel(Vector3 position, Quaternion rotation)
    {
        var player = Gameplay.Instance.Player;
        // Read before the teleport overwrites it, so it holds the place being left.
        lastPlayerTravelPosition = player.Transform.Position;
        player.Teleport(position, true);
        player.Transform.Rotation = rotation;
        lastPlayerRotation = rotation;
    }

    public void GoInPetIsLand() => GameplayUI.Instance.FadeScene(ArriveOnIsLand, null);

    /// <summary>
    /// Shared by the first trip in and the return from a catch battle. It starts no fade itself, so
    /// both callers run it inside one.
    /// </summary>
    private void ArriveOnIsLand()
    {
        Travel(petIsLandInPoint);
        CameraController.Instance.ResetFollowCamera(WhichCamera.Run_PetLand);
        Gameplay.Instance.ChangeState(GameplayState.CatchPet);
    }

    public void GoOutPetIsLand() => GameplayUI.Instance.FadeScene(() =>
    {
        UILoadingCatchPet.ResetBlockTime();
        var tutorial = TutorialManager.Instance.GetTutorial(TutorialType.ChangePet);
        // While the pet-changing tutorial is incomplete and able to start, leaving goes through
        // the next-level button's handler instead, and the trip to the exit point is skipped.
        if (!tutorial.IsComplete && TutorialManager.Instance.CanStart(TutorialType.ChangePet))
        {
            GameplayUI.Instance.OnNextLevelButtonClicked();
            return;
        }
        Travel(petIsLandOutPoint);
        CameraController.Instance.ResetFollowCamera(WhichCamera.Run_Upgrade);
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
    }, null);

    public void TravelToBattle() => Travel(battleInPoint);

    public void GoOutBattle(bool win) => GameplayUI.Instance.FadeScene(() =>
    {
        Gameplay.Instance.ChangeState(GameplayState.Upgrade);
        Travel(battleOutPoint);
        CameraController.Instance.ResetFollowCamera(WhichCamera.Run_Upgrade);
        CameraController.Instance.ResetFollowCamera(WhichCamera.Run_PetLand);
        // The duel gate's block time restarts on a win and a loss alike; the result goes only to
        // the event's listeners.
        DuelGate.ResetBlockTime();
    }, () => OnPlayerGoOutBattle?.Invoke(win));

    public void CatchPetBattleBackToIsLand(bool iswin)
    {
        var data = Profile.Instance.UserData;
        string prefix;
        if (iswin)
        {
            data.CatchedPetCount = Saturating.Add(data.CatchedPetCount, 1);
            prefix = "Catch_PetSuccess_";
        }
        else prefix = "Catch_PetFail_";
        // The count is raised first, so a win logs the new total and a loss the unchanged one:
        // from 4, a win ends in 05 and a loss in 04. The invariant culture keeps event names the
        // same on every device.
        Analytic.Instance.LogEvent(prefix + data.CatchedPetCount.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        // Either way the player lands back on the island, and the wait before the next free catch starts now.
        GameplayUI.Instance.FadeScene(() =>
        {
            UILoadingCatchPet.ResetBlockTime();
            ArriveOnIsLand();
        }, () => CatchPetLandManager.CatchEnded(iswin));
    }
}
