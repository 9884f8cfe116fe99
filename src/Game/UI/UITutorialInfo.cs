using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The tutorial's hint panel: a line of text with an icon, or a rendered pet.</summary>
public sealed class UITutorialInfo : Component
{
    public UiText descriptionText = null!;
    public UiImage iconImage = null!;
    public SceneObject petgroup = null!;
}
