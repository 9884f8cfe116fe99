namespace PetDash.Engine.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>Opacity and touch rules for an object and everything under it.</summary>
public sealed class UiGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the opacity of everything below, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Mathx.Clamp01(value);
    }

    /// <summary>When false, buttons below do not react (touches are still caught).</summary>
    public bool Interactable = true;

    /// <summary>When false, touches pass through this object and everything below.</summary>
    public bool BlocksRaycasts = true;
}
