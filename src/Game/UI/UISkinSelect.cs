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
/// The skin picker, opened from the start screen: the runner in the skin worn, and a button for every skin. An
/// owned skin is worn with one touch; a skin tried on at a skin gate is unlocked by a video; the rest are locked.
/// </summary>
public sealed class UISkinSelect : Component
{
    public const string UnlockPlacement = "unlock_skin_menu";
    private const int Columns = 3;
    private const float Spacing = 28;

    /// <summary>Raised with the skin now worn when an owned skin is chosen.</summary>
    public static event Action<PlayerSkin>? OnSkinSelect;

    public UiRect holder = null!;
    public UiButton closeButton = null!;
    public UiRawImage playerPicture = null!;
    public UiText wornName = null!;
    public readonly List<ButtonSkin> buttonSkins = new();
    private UISkinPortraits portraits = null!;

    internal static void ResetStatics() => OnSkinSelect = null;

    /// <summary>A hidden card titled "SKINS": the runner on a stage, the skin buttons under it.</summary>
    public static UISkinSelect Build(SceneObject parent, PlayerRenderTexture playerView)
    {
        var (screen, card) = PopupCard(parent, "UISkinSelect", new Vector2(900, 1370), new Vector2(520, 130), Purple, "SKINS");
        var select = screen.AddComponent<UISkinSelect>();
        select.portraits = new UISkinPortraits(parent.World!);
        var stage = Rect(card.SceneObject, "Stage", Top, new Vector2(820, 500), new Vector2(0, -95));
        Panel(stage, Colour.FromBytes(222, 206, 255), 44).Shadow = false;
        Image(Rect(stage.SceneObject, "Floor", Bottom, new Vector2(420, 100), new Vector2(0, 50)), "circle", Colour.FromBytes(186, 160, 246));
        select.playerPicture = Rect(stage.SceneObject, "Player", Bottom, new Vector2(440, 440), new Vector2(0, 40)).AddComponent<UiRawImage>();
        select.playerPicture.Texture = playerView.Texture;
        select.playerPicture.RaycastTarget = false;
        var name = Rect(stage.SceneObject, "Worn Name", Bottom, new Vector2(260, 70), new Vector2(0, -30));
        Panel(name, Purple, 35).OutlineWidth = 5;
        select.wornName = Label(name.SceneObject, "", 46, offset: new Vector2(0, 3), outline: 5);
        select.holder = Rect(card.SceneObject, "Skins", Top, new Vector2(820, 720), new Vector2(0, -660));
        select.closeButton = CloseButton(card, screen.SceneObject);
        screen.SceneObject.SetActive(false);
        return select;
    }

    protected override void OnEnable()
    {
        portraits.Show(true);
        // The skin table is read once the game's data is loaded, at the first opening.
        if (buttonSkins.Count == 0) CreateButtons();
        foreach (var button in buttonSkins) button.ReloadState();
        ShowWorn();
    }

    protected override void OnDisable()
    {
        portraits.Show(false);
        PlayerRenderTexture.Instance?.Hide();
    }

    private void CreateButtons()
    {
        foreach (var data in DataManager.Instance.playerDataList)
        {
            ButtonSkin button = null!;
            World.Build(() => button = ButtonSkin.Create(holder.SceneObject));
            button.Init(data.SkinId, OnButtonSkinClicked, portraits);
            Place(button, buttonSkins.Count, DataManager.Instance.playerDataList.Length);
            buttonSkins.Add(button);
        }
    }

    /// <summary>Rows of <see cref="Columns"/>, each row centred, so a short last row does not lean to one side.</summary>
    private static void Place(ButtonSkin button, int index, int count)
    {
        var row = index / Columns;
        var inRow = Math.Min(Columns, count - row * Columns);
        var step = ButtonSkin.Size + new Vector2(Spacing, Spacing);
        var rect = button.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Top;
        rect.AnchoredPosition = new Vector2((index % Columns - (inRow - 1) * 0.5f) * step.X, -row * step.Y);
    }

    private void ShowWorn()
    {
        var skin = Profile.Instance.CurrentSkin;
        PlayerRenderTexture.Instance?.Active(skin);
        var data = DataManager.Instance.GetPlayerData(skin);
        wornName.Text = data.CallName.Length > 0 ? data.CallName : skin.ToString();
    }

    public void OnButtonSkinClicked(ButtonSkin button)
    {
        switch (button.State)
        {
            case ButtonSkinState.Unlock:
                Wear(button.PlayerSkin);
                OnSkinSelect?.Invoke(Profile.Instance.CurrentSkin);
                break;
            case ButtonSkinState.Ads:
                Ads.ShowVideoReward(() => UnlockSkin(button), UnlockPlacement);
                break;
        }
    }

    /// <summary>The video was watched: the skin is owned from now on and worn.</summary>
    public void UnlockSkin(ButtonSkin button)
    {
        Profile.Instance.UnlockSkin(button.PlayerSkin);
        Wear(button.PlayerSkin);
    }

    private void Wear(PlayerSkin skin)
    {
        Profile.Instance.CurrentSkin = skin;
        Profile.Instance.RequestSave();
        if (IsLive(Gameplay.Instance))
        {
            var player = Gameplay.Instance.Player;
            player.SetSkin(skin);
            player.ScaleSkin();
        }
        foreach (var b in buttonSkins) b.ReloadState();
        if (SceneObject.ActiveSelf) ShowWorn();
    }

    public void Hide() => SceneObject.SetActive(false);
}
