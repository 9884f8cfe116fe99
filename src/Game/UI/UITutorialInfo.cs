using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Pets;

/// <summary>The tutorial's hint panel: a line of text with an icon, or a rendered pet.</summary>
public sealed class UITutorialInfo : Component
{
    public UiText descriptionText = null!;
    public UiImage iconImage = null!;
    public SceneObject petgroup = null!;

    /// <summary>A cream card just below the top bar, clear of the scene it points into: the picture (an icon, or the pet in preview slot 0) and the text.</summary>
    public static UITutorialInfo Build(SceneObject parent, PetRenderTextureManager previews)
    {
        var card = Rect(parent, "UITutorialInfo", Top, new Vector2(920, 230), new Vector2(0, -335));
        Panel(card, Cream, 44).OutlineWidth = 5;
        var info = card.AddComponent<UITutorialInfo>();
        var picture = Rect(card.SceneObject, "Picture", Left, new Vector2(190, 190), new Vector2(25, 0));
        info.iconImage = Image(Stretch(picture.SceneObject, "Icon"), null, Colour.White);
        info.iconImage.PreserveAspect = true;
        var pet = Rect(picture.SceneObject, "Pet", Centre, new Vector2(260, 260));
        pet.AddComponent<UiRawImage>().Texture = previews.Texture(0);
        info.petgroup = pet.SceneObject;
        // The text fills the card right of the picture, with the card's own margin on the right.
        info.descriptionText = Label(card.SceneObject, "", 46, UiTextAlignment.MiddleLeft, new Vector2(102, 0), outline: 0);
        info.descriptionText.Colour = Ink;
        info.descriptionText.Wrap = true;
        info.descriptionText.GetComponent<UiRect>()!.SizeDelta = new Vector2(-265, -30);
        return info;
    }

    /// <summary>Shows a step's hint: its text and its icon, without the pet.</summary>
    public void LoadTutorial(string? info, string? icon)
    {
        descriptionText.Text = info ?? "";
        iconImage.Sprite = icon;
        iconImage.SceneObject.SetActive(true);
        petgroup.SetActive(false);
    }

    /// <summary>Shows the pet to catch, rendered live.</summary>
    public void ActiveCatchPet(string petName, int level)
    {
        petgroup.SetActive(true);
        var previews = PetRenderTextureManager.Instance!;
        previews.ClearAll();
        previews.LoadPet(0, petName, level);
        previews.ForcePetsToIdle();
    }
}
