/*
 * Returns the scene to its state before a run. AutoBakeResters fills the list of resettable
 * components, and ResetLevel walks it, then hides leftover interface elements and restores the
 * pet's scale. ResetLevel needs the Gameplay, GameplayUI and TutorialManager instances to exist
 * already.
 */
namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Game.Tutorial;
using PetDash.Game.UI;

/// <summary>Puts every resettable object back for a new run.</summary>
public sealed class ResetManager : Component
{
    public static ResetManager Instance { get; private set; } = null!;

    public ResetBase[] reseters = Array.Empty<ResetBase>();

    internal static void ResetStatics() => Instance = null!;

    protected override void OnCreate() => Instance = this;

    /// <summary>Collects every resettable component of the scene (the designers' bake, done at build time here).</summary>
    public void AutoBakeResters()
    {
        var list = new List<ResetBase>();
        // Inactive objects are included so that hidden ones get reset too. Components created
        // after this call are not in the list until it runs again.
        World.FindComponents(list, includeInactive: true);
        reseters = list.ToArray();
    }

    public void ResetLevel()
    {
        Gameplay.Instance.BlockGateUpgradeLand.SceneObject.SetActive(false);
        foreach (var r in reseters)
        {
            // An entry may have been destroyed since the list was collected, so dead ones are
            // passed over.
            if (!IsLive(r)) continue;
            r.SceneObject.GetComponent<IResetLevel>()?.DOReset();
        }
        var ui = GameplayUI.Instance;
        ui.petLandToUpgradeButton.SceneObject.SetActive(false);
        ui.UITutorialInfo.SceneObject.SetActive(false);
        TutorialManager.Instance.RequestNext = false;
        ui.NextShield.SetActive(false);
        ui.UIPopupAds.SceneObject.SetActive(false);
        Gameplay.Instance.Player.Pet.ResetModelScaleForRuning();
    }
}
