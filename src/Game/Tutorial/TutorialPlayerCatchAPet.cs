using System.Numerics;

namespace PetDash.Game.Tutorial;

using PetDash.Engine.Scene;
using PetDash.Game.Buildings;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Player;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// Catch a pet: the island's weakest wild pet is chosen and the others hide; the arrow leads to the island's gate,
/// and on the island to the chosen pet. The lesson is complete as soon as that pet's catch offer opens (the island
/// raises <see cref="IsLandPet.OnCatched"/> for it alone while it is held). An island with no wild pet left (every
/// kind owned) has nothing to teach: the lesson completes at once.
/// </summary>
public sealed class TutorialPlayerCatchAPet : TutorialStep
{
    public SceneObject teleportInLandPoint = null!;
    public IsLandPet? choicePet;
    private Action onCatched = null!;

    public override Vector3? Target => !IsEnter ? null
        : Game.CurrentState == GameplayState.CatchPet ? choicePet?.Transform.Position
        : teleportInLandPoint.Transform.Position;

    private static Arrow GuideArrow => Game.Player.Arrow;

    public override bool CanEnterTutorial() => UnlockCatchPetLand.IsStaticUnlocked;

    protected override void OnCreate()
    {
        teleportInLandPoint.SetActive(false);
        onCatched = DOComplete;
    }

    public override void OnEnter()
    {
        var island = Game.CatchPetLandManager;
        choicePet = island.GetPetForTutorial();
        Manager.TutorialPet = choicePet;
        island.TutorialHideOtherPet();
        base.OnEnter();
        if (choicePet != null) Hud.UITutorialInfo.ActiveCatchPet(choicePet.PetName!, choicePet.Level);
        teleportInLandPoint.SetActive(true);
        GuideArrow.Active();
        IsLandPet.OnCatched += onCatched;
        ShowNextButton(false);
    }

    public override void OnUpdate()
    {
        if (choicePet == null || !Game.CatchPetLandManager.activePets.Contains(choicePet))
        {
            DOComplete();
            return;
        }
        var panel = Hud.UITutorialInfo.SceneObject;
        switch (Game.CurrentState)
        {
            case GameplayState.Upgrade:
                GuideArrow.LookAt(teleportInLandPoint.Transform.Position);
                if (showInfo && !panel.ActiveSelf) panel.SetActive(true);
                break;
            case GameplayState.CatchPet:
                if (panel.ActiveSelf) panel.SetActive(false);
                GuideArrow.LookAt(choicePet.Transform.Position);
                break;
        }
        ShowNextButton(false);
    }

    public override void OnEnd()
    {
        Manager.TutorialPet = null;
        base.OnEnd();
        teleportInLandPoint.SetActive(false);
        GuideArrow.Hide();
        IsLandPet.OnCatched -= onCatched;
    }
}
