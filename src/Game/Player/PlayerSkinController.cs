namespace PetDash.Game.Player;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Data;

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

    /// <summary>
    /// Creates a skin's model ahead of its first wearing (it is shown for no time at all) and makes its run
    /// clip's state and its tween accessors (putting it on scales it), so a skin gate allocates nothing.
    /// </summary>
    public void Prepare(PlayerSkin skin)
    {
        foreach (var m in playerModels)
        {
            if (m.skin != skin || m.SceneObject.ActiveSelf) continue;
            m.SceneObject.SetActive(true);
            m.SceneObject.SetActive(false);
            var clip = m.run ?? m.idle;
            if (clip != null) m.Animation.Prepare(clip);
            m.Transform.PrepareTweens();
        }
    }
}
