namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// A pressable element. A press that starts on it and is released over it clicks it. While held it looks
/// darker and slightly smaller; components on its object that implement <see cref="IUiPointerHandler"/> hear it go down and up.
/// </summary>
public sealed class UiButton : Component
{
    public bool Interactable = true;

    /// <summary>Scale of the button and its children while held.</summary>
    public float PressedScale = 0.94f;

    public Colour PressedTint = new(0.78f, 0.78f, 0.78f);
    public Colour DisabledTint = new(0.72f, 0.72f, 0.72f);

    public event Action? OnClick;

    /// <summary>True while a finger that went down on it is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Raises <see cref="OnClick"/> as a completed press would.</summary>
    public void Click() => OnClick?.Invoke();

    public void RemoveAllClickListeners() => OnClick = null;

    internal void NotifyPointer(bool down)
    {
        var cs = SceneObject.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            // An up always follows its down, even on a button hidden meanwhile, so effects can settle.
            if (cs[i] is not IUiPointerHandler h || cs[i].IsDestroyed || (down && !cs[i].IsActiveAndEnabled)) continue;
            if (down) h.OnPointerDown();
            else h.OnPointerUp();
        }
    }
}
