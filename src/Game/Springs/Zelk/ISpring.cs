namespace Zelk;

using PetDash.Engine.Scene;

/// <summary>A target a <see cref="SpringComposite"/> drives.</summary>
public abstract class ISpring : Component
{
    /// <summary>Applies the spring's value: 0 at the minimum, 1 at the maximum, beyond them on overshoot.</summary>
    public abstract void OnValueChangeApply(float t);
}
