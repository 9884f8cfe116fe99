/*
 * Presents the pet won in a catch battle and adds it when the button is tapped. Switching the card
 * on is the whole trigger: OnEnable takes the pet from Gameplay's CatchPetData and Init writes its
 * numbers and loads its model into preview slot 0. The button collects the pet and switches the
 * card off, which clears the previews and ends the wait on IsShowing.
 */
using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;

/// <summary>The card that offers to add the pet just won in a catch battle, with its first-level numbers.</summary>
public sealed class UICollectPet : Component
{
    public UiButton addPetButton = null!;
    public UiText damageText = null!;
    public UiText healthText = null!;

    /// <summary>A popup card: the pet in preview slot 0 on a warm disc, its health and damage, and the add button.</summary>
    public static UICollectPet Build(SceneObject parent, PetRenderTextureManager previews)
    {
        var (screen, card) = PopupCard(parent, "UICollectPet", new Vector2(820, 980), new Vector2(520, 130), Purple, "NEW PET!");
        var collect = screen.AddComponent<UICollectPet>();
        var stage = Rect(card.SceneObject, "Stage", Top, new Vector2(600, 560), new Vector2(0, -110));
        Image(stage, "circle", Colour.FromBytes(255, 226, 170));
        stage.AddComponent<UiRawImage>().Texture = previews.Texture(0);
        collect.healthText = Stat(card.SceneObject, "heart", -170);
        collect.damageText = Stat(card.SceneObject, "sword", 130);
        collect.addPetButton = Button(card.SceneObject, "Add Pet Button", Bottom, new Vector2(520, 150), new Vector2(0, 50), Green, "ADD TO TEAM", 58);
        screen.SceneObject.SetActive(false);
        return collect;
    }

    private static UiText Stat(SceneObject card, string icon, float x)
    {
        var row = Rect(card, icon + " Stat", Bottom, new Vector2(260, 90), new Vector2(x, 230));
        Icon(row.SceneObject, icon, Left, new Vector2(40, 0), 80);
        var text = Label(row.SceneObject, "0", 58, UiTextAlignment.MiddleLeft, new Vector2(95, 3), outline: 0);
        text.Colour = Ink;
        return text;
    }

    /// <summary>The catch battle waits on this before it plays the capture.</summary>
    public bool IsShowing => SceneObject.ActiveSelf;

    protected override void OnCreate() => addPetButton.OnClick += OnAddPetButtonClicked;

    /// <summary>
    /// CatchPetData must already hold a named pet when the card is switched on, because Init uses
    /// the name without a check.
    /// </summary>
    protected override void OnEnable() => Init(Gameplay.Instance.CatchPetData);

    protected override void OnDisable()
    {
        var previews = PetRenderTextureManager.Instance;
        if (IsLive(previews)) previews!.ClearAll();
    }

    public void Init(PetStoreData petStoreData)
    {
        var name = petStoreData.Name!;
        var data = PetDataManager.GetPetData(name);
        // Health and damage are those of level 1, while the model below uses the stored level: a
        // pet stored at level 5 shows level 1 numbers.
        damageText.Text = data.GetDamage(1).ToString(CultureInfo.InvariantCulture);
        healthText.Text = data.GetHealth(1).ToString(CultureInfo.InvariantCulture);
        var previews = PetRenderTextureManager.Instance!;
        // Empties all preview slots first, so no pet from another screen remains; the idle call
        // comes last because it needs the pet loaded.
        previews.ClearAll();
        previews.LoadPet(0, name, petStoreData.Level);
        previews.ForcePetsToIdle();
    }

    public void OnAddPetButtonClicked()
    {
        // Collects before hiding, since a hidden card tells the waiting catch battle that it may
        // go on.
        Gameplay.Instance.CollectCurrentFightingPet();
        SceneObject.SetActive(false);
    }
}
