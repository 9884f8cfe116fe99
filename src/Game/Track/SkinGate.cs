using PetDash.Engine;
using Zelk;

namespace PetDash.Game;

/// <summary>A gate that shows the level block's reward skin; running through it puts the skin on.</summary>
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
        var data = GameplayUI.Instance.UILevelProgress.CurrentPlayerData ?? UILevelProgress.GetSkin(Profile.Instance.Level);
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        LoadSkin(data);
        Gameplay.Instance.Player.playerSkinController.Prepare(newSkin);
        if (!Profile.Instance.ShowedSkins.Contains(newSkin)) Profile.Instance.ShowedSkins.Add(newSkin);
    }

    /// <summary>Tints the gate's picture with the skin's colour scheme and remembers the skin.</summary>
    public void LoadSkin(PlayerData playerData)
    {
        newSkin = playerData.SkinId;
        if (SkinColours.TryGet(playerData.SkinTexture, out var c)) skinRender.Material.Color = c;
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
        TouchedGate = true;
    }
}
