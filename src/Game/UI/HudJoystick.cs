/*
 * Builds the steering stick as a touch area holding a round base with a knob inside it, and hands
 * both parts to the UiJoystick; GameplayUI switches the area off at creation.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The home area's steering stick: it appears under the finger anywhere in the lower half of the screen.</summary>
public static class HudJoystick
{
    public static UiJoystick Build(SceneObject parent)
    {
        var area = Stretch(parent, "Joystick");
        // Lowers the area's top edge to 55% of the parent's height.
        area.AnchorMax = new Vector2(1, 0.55f);
        var stick = area.AddComponent<UiJoystick>();
        stick.HandleRange = 110;
        stick.Background = Rect(area.SceneObject, "Base", Vector2.Zero, new Vector2(300, 300));
        Image(stick.Background, "circle", new Colour(0.1f, 0.08f, 0.22f, 0.3f));
        Image(Stretch(stick.Background.SceneObject, "Rim"), "ring", new Colour(1, 1, 1, 0.85f));
        // As a child of the base, the knob moves along with it.
        stick.Handle = Rect(stick.Background.SceneObject, "Knob", Centre, new Vector2(140, 140));
        Image(stick.Handle, "circle", Colour.White).Shadow = true;
        return stick;
    }
}
