namespace PetDash.Game.Pets;

using PetDash.Engine.Scene;
using PetDash.Game.Tutorial;

/// <summary>A wild pet on the pet island; standing by it until its ring fills offers its catch.</summary>
public sealed class IsLandPet : Component
{
    /// <summary>Raised when a catch is offered on any island pet.</summary>
    public static event Action? OnCatched;

    public int Level;
    public string? PetName;

    internal static void ResetStatics() => OnCatched = null;

    /// <summary>While the tutorial holds a pet, only that one can be caught.</summary>
    public void OnFillDone()
    {
        var held = TutorialManager.Instance.TutorialPet;
        if (held != null && held != this) return;
        OnCatched?.Invoke();
    }
}
