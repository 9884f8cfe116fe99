using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A tutorial's shield: a veil over the whole screen that takes every touch, placed just below one element so
/// that only that element (and what lies above it) can be pressed. Built hidden.
/// </summary>
public static class UITutorialShield
{
    private static readonly Colour veil = new(0.05f, 0.03f, 0.12f, 0.55f);

    public static SceneObject Under(SceneObject element, string name)
    {
        var parent = element.Transform.Parent!.SceneObject;
        var shield = Stretch(parent, name);
        Image(shield, null, veil, catchesTouches: true);
        shield.Transform.SetSiblingIndex(element.Transform.GetSiblingIndex());
        shield.SceneObject.SetActive(false);
        return shield.SceneObject;
    }
}
