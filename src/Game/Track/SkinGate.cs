using Zelk;

namespace PetDash.Game.Track;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.UI;

/// <summary>
/// A gate that shows the level block's reward skin; running through it puts the skin on, and from then on the
/// skin is offered in the skin picker.
/// </summary>
public sealed class SkinGate : Component
{
    public static bool TouchedGate;
    public PlayerSkin newSkin;
    public MeshRenderer skinRender = null!, bgRender = null!;
    public TextLabel3D? nameLabel;
    public bool triggered;

    internal static void ResetStatics() => TouchedGate = false;

    protected override void OnStart()
    {
        // The level's own block reward, as the start screen's strip shows it; read here, since a new player's
        // first level is built before the start screen has ever been shown.
        var data = UILevelProgress.GetSkin(Profile.Instance.Level);
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        LoadSkin(data);
        Gameplay.Instance.Player.playerSkinController.Prepare(newSkin);
    }

    /// <summary>Tints the gate's picture with the skin's colour scheme and remembers the skin.</summary>
    public void LoadSkin(PlayerData playerData)
    {
        newSkin = playerData.SkinId;
        if (SkinColours.TryGet(playerData.SkinTexture, out var c)) skinRender.Material.Colour = c;
        if (nameLabel != null) nameLabel.Text = playerData.CallName ?? playerData.SkinId.ToString();
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (triggered || !other.SceneObject.CompareTag(Tags.PLAYER)) return;
        triggered = true;
        skinRender.SceneObject.SetActive(false);
        bgRender.SceneObject.SetActive(false);
        var player = Gameplay.Instance.Player;
        player.SetSkin(newSkin);
        player.ScaleSkin();
        player.Animation?.Play(player.run);
        // Seen once tried on: a gate merely built (before the player has met it) must not bring the skins button.
        if (!Profile.Instance.ShowedSkins.Contains(newSkin)) Profile.Instance.ShowedSkins.Add(newSkin);
        TouchedGate = true;
    }
}
