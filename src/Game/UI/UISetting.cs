using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Audio;
using PetDash.Game.Data;

/// <summary>
/// The settings screen: switches for sound effects, music, vibration and notifications, each saved in the
/// profile and acting the moment it is pressed, and the language and rating buttons.
/// </summary>
public sealed class UISetting : Component
{
    private static readonly Colour rowColour = Colour.FromBytes(246, 230, 200);
    private const float RowHeight = 170, RowGap = 28, FirstRowTop = 140;

    internal static void ResetStatics() => OnSettingChanged = null;

    /// <summary>Raised after any switch changed; the music and the effects listen.</summary>
    public static event Action? OnSettingChanged;

    /// <summary>Tells listeners (the music, the effects) that the player changed a setting.</summary>
    public static void NotifySettingChanged() => OnSettingChanged?.Invoke();

    public OnOffButton soundButton = null!;
    public OnOffButton musicButton = null!;
    public OnOffButton vibrateButton = null!;
    public OnOffButton notificationButton = null!;
    public UiButton languageButton = null!;
    public UiButton rateButton = null!;
    public UiButton closeButton = null!;
    private Transform card = null!;

    /// <summary>A hidden popup card titled "SETTINGS": four switch rows over the language and rating buttons.</summary>
    public static UISetting Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UISetting", new Vector2(900, 1160), new Vector2(520, 130), Blue, "SETTINGS");
        var setting = screen.AddComponent<UISetting>();
        setting.card = card.Transform;
        var c = card.SceneObject;
        setting.soundButton = Row(c, 0, "SOUND", "sound", Orange);
        setting.musicButton = Row(c, 1, "MUSIC", "music", Pink);
        setting.vibrateButton = Row(c, 2, "VIBRATION", "vibrate", Purple);
        setting.notificationButton = Row(c, 3, "NOTIFICATIONS", "bell", Green);
        setting.languageButton = Button(c, "Language Button", Bottom, new Vector2(370, 140), new Vector2(-200, 60), Blue, "ENGLISH", 50);
        setting.rateButton = Button(c, "Rate Button", Bottom, new Vector2(370, 140), new Vector2(200, 60), Gold, "    RATE", 52);
        Icon(setting.rateButton.SceneObject, "star", Left, new Vector2(75, 6), 90);
        setting.closeButton = RoundButton(c, "Close Button", TopRight, new Vector2(20, 20), 110, Pink, "cross");
        screen.SceneObject.SetActive(false);
        return setting;
    }

    /// <summary>One setting: its icon on a coloured disc, its name, and its switch at the right.</summary>
    private static OnOffButton Row(SceneObject card, int index, string title, string icon, Colour colour)
    {
        var row = Rect(card, title + " Row", Top, new Vector2(800, RowHeight), new Vector2(0, -(FirstRowTop + index * (RowHeight + RowGap))));
        Panel(row, rowColour, 48);
        var disc = Rect(row.SceneObject, "Icon", Left, new Vector2(124, 124), new Vector2(26, 0));
        Image(disc, "circle", Ink);
        Image(Stretch(disc.SceneObject, "Face", 6), "circle", colour);
        Icon(disc.SceneObject, icon, Centre, new Vector2(0, 2), 88);
        var name = Rect(row.SceneObject, "Name", Left, new Vector2(390, 110), new Vector2(166, 0));
        var text = Text(name, title, 44, UiTextAlignment.MiddleLeft, outline: 0);
        text.Colour = Ink;
        return OnOffButton.BuildSwitch(row.SceneObject, title + " Switch", new Vector2(-24, 0));
    }

    protected override void OnCreate()
    {
        soundButton.onClick += OnSoundButtonClicked;
        musicButton.onClick += OnMusicButtonClicked;
        vibrateButton.onClick += OnVibateButtonClicked;
        notificationButton.onClick += OnNotificationButtonClicked;
        languageButton.OnClick += OnLanguageButtonClick;
        rateButton.OnClick += OnRateButtonClick;
        closeButton.OnClick += OnCloseButton;
    }

    protected override void OnEnable()
    {
        var u = Profile.Instance.UserData;
        soundButton.InitState(u.SoundOn);
        musicButton.InitState(u.MusicOn);
        vibrateButton.InitState(u.VibrateOn);
        notificationButton.InitState(u.NotificationOn);
        card.LocalScale = new Vector3(0.7f);
        card.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(card);
    }

    public void OnSoundButtonClicked()
    {
        var u = Profile.Instance.UserData;
        u.SoundOn = !u.SoundOn;
        Changed();
    }

    public void OnMusicButtonClicked()
    {
        var u = Profile.Instance.UserData;
        u.MusicOn = !u.MusicOn;
        Changed();
    }

    public void OnVibateButtonClicked()
    {
        var u = Profile.Instance.UserData;
        u.VibrateOn = !u.VibrateOn;
        Haptics.Service.Enabled = u.VibrateOn;
        Changed();
    }

    public void OnNotificationButtonClicked()
    {
        var u = Profile.Instance.UserData;
        u.NotificationOn = !u.NotificationOn;
        Changed();
    }

    /// <summary>English is the one language, so there is nothing to choose.</summary>
    public void OnLanguageButtonClick()
    {
    }

    /// <summary>A desktop game has no store page to rate it on.</summary>
    public void OnRateButtonClick()
    {
    }

    public void OnCloseButton() => SceneObject.SetActive(false);

    /// <summary>Written on the next frame, so a switch survives a crash as well as a quit.</summary>
    private static void Changed()
    {
        Profile.Instance.RequestSave();
        OnSettingChanged?.Invoke();
    }
}
