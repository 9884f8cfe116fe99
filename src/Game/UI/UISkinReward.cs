using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;

/// <summary>
/// After a level whose skin gate the runner ran through: the skin tried on, to keep for a video. Whoever opened it
/// hears when it closes, taken or not.
/// </summary>
public sealed class UISkinReward : Component
{
    public const string ClaimPlacement = "unlock_skin";

    public UiButton skinClaimButton = null!, nothankButton = null!;
    public UiRawImage skinPicture = null!;
    public UiText skinName = null!;
    public PlayerSkin newSkin;
    private Action? onClose;

    /// <summary>A hidden card: the runner in the new skin among stars, its name, the video button and "No thanks".</summary>
    public static UISkinReward Build(SceneObject parent, PlayerRenderTexture playerView)
    {
        var (screen, card) = PopupCard(parent, "UISkinReward", new Vector2(820, 1120), new Vector2(540, 130), Pink, "NEW SKIN!");
        var reward = screen.AddComponent<UISkinReward>();
        var stage = Rect(card.SceneObject, "Stage", Top, new Vector2(620, 620), new Vector2(0, -100));
        Image(stage, "circle", Colour.FromBytes(255, 226, 170));
        Image(Stretch(stage.SceneObject, "Ring", 40), "circle", Colour.FromBytes(255, 240, 205));
        Sparkle(stage.SceneObject, new Vector2(-250, 230), 90, -12);
        Sparkle(stage.SceneObject, new Vector2(260, 160), 70, 15);
        Sparkle(stage.SceneObject, new Vector2(-270, -120), 60, 8);
        reward.skinPicture = Stretch(stage.SceneObject, "Skin", -20).AddComponent<UiRawImage>();
        reward.skinPicture.Texture = playerView.Texture;
        reward.skinPicture.RaycastTarget = false;
        var name = Rect(card.SceneObject, "Skin Name", Top, new Vector2(320, 84), new Vector2(0, -690));
        Panel(name, Purple, 42).OutlineWidth = 5;
        reward.skinName = Label(name.SceneObject, "", 54, offset: new Vector2(0, 3), outline: 6);
        reward.skinClaimButton = VideoButton(card.SceneObject, "Claim Video Button", "GET IT!");
        reward.nothankButton = NoThanksButton(card.SceneObject);
        return reward;
    }

    private static void Sparkle(SceneObject stage, Vector2 at, float size, float tilt) =>
        Icon(stage, "star", Centre, at, size).Transform.LocalEulerAngles = new Vector3(0, 0, tilt);

    protected override void OnCreate()
    {
        skinClaimButton.OnClick += OnSkinClaimnButtonClicked;
        nothankButton.OnClick += OnNoThankButtonClicked;
    }

    /// <summary>Offers the skin of this level's block; with none on offer it closes at once, so the level still advances.</summary>
    public void Show(Action? close)
    {
        onClose = close;
        var data = GameplayUI.Instance.UILevelProgress.CurrentPlayerData;
        if (data == null)
        {
            Close();
            return;
        }
        newSkin = data.SkinId;
        skinName.Text = data.CallName.Length > 0 ? data.CallName : newSkin.ToString();
        SceneObject.SetActive(true);
        SetFog(false);
        PlayerRenderTexture.Instance?.Active(newSkin);
    }

    public void OnSkinClaimnButtonClicked() => Ads.ShowVideoReward(OnClaimWatched, ClaimPlacement);

    private void OnClaimWatched()
    {
        CollectSkin(newSkin);
        Close();
    }

    public static void CollectSkin(PlayerSkin skin)
    {
        var profile = Profile.Instance;
        profile.UnlockSkin(skin);
        profile.CurrentSkin = skin;
        profile.RequestSave();
    }

    public void OnNoThankButtonClicked() => Close();

    /// <summary>Hides the popup and runs the close callback once.</summary>
    public void Close()
    {
        SceneObject.SetActive(false);
        var close = onClose;
        onClose = null;
        close?.Invoke();
        SetFog(true);
        PlayerRenderTexture.Instance?.Hide();
    }

    private static void SetFog(bool on)
    {
        if (IsLive(Gameplay.Instance)) Gameplay.Instance.FogManager.EnableFog = on;
    }
}
