namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Data;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>A pet card of a battle team: the pet's numbers, and whether it is on the field or down.</summary>
public sealed class UIPetInfo : Component
{
    public SceneObject? deadImage;
    public SceneObject? selectedImage;

    public InBattlePetData PetData { get; private set; } = null!;
    public bool IsDead { get; private set; }
    public bool IsSelected { get; private set; }

    public UIPetInfo Init(InBattlePetData data)
    {
        PetData = data;
        return this;
    }

    public UIPetInfo SetDead(bool dead)
    {
        IsDead = dead;
        deadImage?.SetActive(dead);
        return this;
    }

    public UIPetInfo SetSelected(bool selected)
    {
        IsSelected = selected;
        selectedImage?.SetActive(selected);
        return this;
    }
}
