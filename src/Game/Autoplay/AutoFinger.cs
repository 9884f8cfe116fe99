using System.Numerics;

namespace PetDash.Game.Autoplay;

using PetDash.Engine.Input;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The autoplayer's one finger: presses, slides and lifts finger 0 of the world's input.</summary>
internal sealed class AutoFinger
{
    private bool seen;

    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }

    public void Press(InputState input, Vector2 at)
    {
        Position = at;
        IsDown = true;
        seen = false;
        input.PointerDown(0, at);
    }

    /// <summary>
    /// Notices a finger the host lifted (the window lost focus): once the world has seen the press, a finger
    /// that is no longer touching counts as up.
    /// </summary>
    public void Sync(InputState input)
    {
        if (!IsDown) return;
        var touching = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == 0 && t.Phase != TouchPhase.Ended && t.Phase != TouchPhase.Canceled) touching = true;
        }
        if (touching) seen = true;
        else if (seen) IsDown = false;
    }

    public void MoveTo(InputState input, Vector2 at)
    {
        Position = at;
        input.PointerMove(0, at);
    }

    public void Lift(InputState input)
    {
        if (!IsDown) return;
        IsDown = false;
        input.PointerUp(0);
    }

    /// <summary>Down and up before the same frame: the world sees a press now and its release a frame later.</summary>
    public void Tap(InputState input, Vector2 at)
    {
        Press(input, at);
        Lift(input);
    }

    /// <summary>Taps the middle of a button when that is where a touch would land on it; false when it would not.</summary>
    public bool TapButton(World world, UiButton button)
    {
        if (!Touchable(world, button)) return false;
        Tap(world.Input, button.GetComponent<UiRect>()!.ScreenRect.Center);
        return true;
    }

    /// <summary>Whether a touch on the middle of the button would land on it (shown, interactable, nothing over it).</summary>
    public static bool Touchable(World world, UiButton button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable) return false;
        var rect = button.GetComponent<UiRect>();
        return rect != null && world.Ui.Raycast(rect.ScreenRect.Center) is { } hit && hit.GetComponentInParent<UiButton>() == button;
    }
}
