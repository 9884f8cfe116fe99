using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>
/// One skin of the skin picker: the runner wearing it, with a video badge while it is seen but not owned, a lock
/// and a silhouette while it is neither, and a green frame while it is worn.
/// </summary>
public sealed class ButtonSkin : Component
{
    public static readonly Vector2 Size = new(250, 320);

    public SceneObject lockGo = null!, adsGo = null!, wornGo = null!, wornTick = null!;
    public UiRawImage avatarImage = null!;
    public UiImage background = null!, nameStrip = null!;
    public UiText nameText = null!;
    public UiButton mButton = null!;
    public PlayerData playerData = null!;
    private Action<ButtonSkin>? onClick;

    public ButtonSkinState State { get; private set; }
    public PlayerSkin PlayerSkin => playerData.SkinId;

    /// <summary>A button under the picker's grid; <see cref="Init"/> gives it its skin.</summary>
    public static ButtonSkin Create(SceneObject parent)
    {
        var rect = parent.World!.CreateObject("ButtonSkin", parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = Size;
        var worn = Stretch(rect.SceneObject, "Worn", -12);
        Panel(worn, Green, 46).OutlineWidth = 5;
        var back = Panel(Stretch(rect.SceneObject, "Background"), Colour.White, 36);
        back.OutlineWidth = 5;
        back.OutlineColour = Ink;
        back.RaycastTarget = true;
        var disc = Rect(rect.SceneObject, "Disc", Top, new Vector2(200, 200), new Vector2(0, -30));
        Image(disc, "circle", PetCardFace.Disc);
        var avatar = Rect(rect.SceneObject, "Avatar", Top, new Vector2(250, 250), new Vector2(0, -6)).AddComponent<UiRawImage>();
        avatar.RaycastTarget = false;
        var strip = Rect(rect.SceneObject, "Name", Bottom, new Vector2(220, 62), new Vector2(0, 16));
        var stripFace = Panel(strip, Ink, 31);
        stripFace.Shadow = false;
        var name = Label(strip.SceneObject, "", 40, offset: new Vector2(0, 2), outline: 0);
        var button = rect.AddComponent<ButtonSkin>();
        button.background = back;
        button.wornGo = worn.SceneObject;
        button.avatarImage = avatar;
        button.nameText = name;
        button.nameStrip = stripFace;
        button.lockGo = Badge(rect.SceneObject, "Lock", Ink, "lock");
        button.adsGo = Badge(rect.SceneObject, "Video Badge", Purple, "video");
        button.mButton = back.AddComponent<UiButton>();
        // Over the card's corner, shown with the frame behind it.
        var tick = Rect(worn.SceneObject, "Tick", TopLeft, new Vector2(72, 72), new Vector2(-14, 14));
        tick.Transform.SetParent(rect.Transform, keepWorldPose: false);
        Image(tick, "circle", Green).Shadow = true;
        Icon(tick.SceneObject, "check", Centre, new Vector2(0, 2), 50);
        button.wornTick = tick.SceneObject;
        return button;
    }

    private static SceneObject Badge(SceneObject card, string name, Colour colour, string icon)
    {
        var badge = Rect(card, name, TopRight, new Vector2(80, 80), new Vector2(-10, -10));
        Image(badge, "circle", colour).Shadow = true;
        Icon(badge.SceneObject, icon, Centre, new Vector2(0, 2), 54);
        return badge.SceneObject;
    }

    protected override void OnCreate() => mButton.OnClick += OnButtonClicked;

    public void OnButtonClicked() => onClick?.Invoke(this);

    public void Init(PlayerSkin playerSkin, Action<ButtonSkin> onClick, UISkinPortraits portraits)
    {
        playerData = DataManager.Instance.GetPlayerData(playerSkin);
        avatarImage.Texture = portraits.Texture(playerSkin);
        nameText.Text = playerData.CallName.Length > 0 ? playerData.CallName : playerSkin.ToString();
        this.onClick = onClick;
    }

    /// <summary>Owned: worn with a touch. Seen at a skin gate: unlocked by a video. Otherwise locked.</summary>
    public void ReloadState()
    {
        var profile = Profile.Instance;
        var owned = profile.UserData.collectedSkins?.Contains(PlayerSkin) == true;
        State = owned ? ButtonSkinState.Unlock : profile.ShowedSkins.Contains(PlayerSkin) ? ButtonSkinState.Ads : ButtonSkinState.Lock;
        lockGo.SetActive(State == ButtonSkinState.Lock);
        adsGo.SetActive(State == ButtonSkinState.Ads);
        var worn = owned && profile.CurrentSkin == PlayerSkin;
        wornGo.SetActive(worn);
        wornTick.SetActive(worn);
        avatarImage.Silhouette = State == ButtonSkinState.Lock;
        avatarImage.Colour = State == ButtonSkinState.Lock ? UIPetShopItem.SilhouetteColour : Colour.White;
        background.Colour = State == ButtonSkinState.Lock ? UIPetShopItem.LockedBackground : Colour.White;
        // The video badge's colour on the name too: this one is a video away.
        nameStrip.Colour = State == ButtonSkinState.Ads ? Purple : Ink;
    }
}
