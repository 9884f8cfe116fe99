using PetDash.Engine;

namespace PetDash.Game;

/// <summary>Holds one model per skin; shows the one worn.</summary>
public sealed class PlayerSkinController : Component
{
    public PlayerModel[] playerModels = Array.Empty<PlayerModel>();
    public PlayerModel? CurrentModel { get; private set; }

    public void SetSkin(PlayerSkin skin)
    {
        foreach (var m in playerModels)
        {
            var match = m.skin == skin;
            m.SceneObject.SetActive(match);
            if (match) CurrentModel = m;
        }
    }
}
