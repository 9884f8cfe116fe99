using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Zelk;

namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Game.Advertising;
using PetDash.Game.Audio;
using PetDash.Game.Battle.Tasks;
using PetDash.Game.Buildings;
using PetDash.Game.Camera;
using PetDash.Game.Data;
using PetDash.Game.Flow.States;
using PetDash.Game.Pets;
using PetDash.Game.Player;
using PetDash.Game.Track;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>
/// Every static of the game that belongs to one world (the design's <c>Instance</c> members, static events, flags
/// and registries) and its reset, run when a world is torn down so the next one starts clean. A new per-world
/// static joins this list. The kit's generic singletons hold one static per type argument, which only they can
/// reach, so each hands in its reset when its type is first used. The list subscribes when the game's assembly
/// loads, before any of these can be set.
/// </summary>
internal static class GameStatics
{
    private static readonly List<Action> typeResets = new();

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game is the application, not a shared library; its statics must be reset from the first world on.")]
    internal static void ResetOnTeardown() => World.TearingDown += Reset;

    /// <summary>Called from a generic base's static constructor, once per type argument.</summary>
    internal static void AddTypeReset(Action reset)
    {
        lock (typeResets) typeResets.Add(reset);
    }

    private static void Reset()
    {
        // Kit
        EventManager.ResetStatics();
        ZelkTimerManager.ResetStatics();
        ZelkPoolManager.itemFxName = "";

        // Flow, data and the run
        Gameplay.ResetStatics();
        GameplayMenu.ResetStatics();
        ResetManager.ResetStatics();
        Profile.ResetStatics();
        SkinGate.ResetStatics();
        EggManager.ResetStatics();
        CoinUnlockBuilding.ResetStatics();

        // Battle
        BC_CollectPet.ResetStatics();

        // Player and pets
        Player.ResetStatics();
        CollectPlayer.ResetStatics();
        HorizontalInput.ResetStatics();
        JumpUtility.ResetStatics();
        TeleportManager.ResetStatics();
        PlayerRenderTexture.ResetStatics();
        PetRenderTextureManager.ResetStatics();
        IsLandPet.ResetStatics();

        // Interface, tutorial, cameras, sound
        GameplayUI.ResetStatics();
        UITransitionManager.ResetStatics();
        UISetting.ResetStatics();
        UIChoicePetBattle.ResetStatics();
        UIPickAttack.ResetStatics();
        UIBattleWinPopup.ResetStatics();
        TutorialManager.ResetStatics();
        CameraController.ResetStatics();
        FxController.ResetStatics();
        SoundManager.ResetStatics();

        // Ads and analytics
        Ads.ResetStatics();
        Analytic.ResetStatics();

        lock (typeResets)
            foreach (var reset in typeResets) reset();
    }
}
