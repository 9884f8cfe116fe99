using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The tutorial's hint panel: a line of text with an icon, or a rendered pet.</summary>
public sealed class UITutorialInfo : Component
{
    public UiText descriptionText = null!;
    public UiImage iconImage = null!;
    public SceneObject petgroup = null!;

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
