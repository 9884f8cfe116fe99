using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The next-level overlay's pet: a grown-up worm keeps the player company while the level loads.</summary>
public sealed class UILevelLoading : Component
{
    public const string PetName = "Worm";
    public const int PetLevel = 13;

    protected override void OnEnable() => PetRenderTextureManager.Instance?.LoadPet(0, PetName, PetLevel);

    protected override void OnDisable()
    {
        var previews = PetRenderTextureManager.Instance;
        if (IsLive(previews)) previews!.ClearAll();
    }
}
