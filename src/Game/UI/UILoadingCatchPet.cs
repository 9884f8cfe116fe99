using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;
using Zelk;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;

#pragma warning disable IDE1006 // members keep the game's own lower-case names

/// <summary>
/// The catch offer that opens when the player has waited by a wild pet: the pet turning on a sunny disc, its name,
/// level, health and damage, and Catch; while the island's catch wait runs, a video that catches now instead.
/// </summary>
public sealed class UILoadingCatchPet : Component
{
    public const string CatchNowPlacement = "catch_now";

    /// <summary>Seconds from the catch button's pop to the back button showing.</summary>
    public const float BackWaitTime = 1f;

    public UiButton catchButton = null!, backButton = null!, adsButton = null!;
    public UiGroup bg = null!;
    public UiRawImage petImage = null!;
    public UiText damageText = null!, healthText = null!, levelText = null!, nameText = null!, timeText = null!;
    public UiRect petInfo = null!;
    private int shownSeconds = -1;

    /// <summary>A hidden popup card titled "WILD PET!".</summary>
    public static UILoadingCatchPet Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UILoadingCatchPet", new Vector2(860, 1280), new Vector2(560, 130), Green, "WILD PET!");
        var offer = screen.AddComponent<UILoadingCatchPet>();
        offer.bg = screen.AddComponent<UiGroup>();
        var c = card.SceneObject;
        offer.petImage = PetStage(c);
        var (name, level) = NameTab(c);
        offer.nameText = name;
        offer.levelText = level;
        offer.petInfo = Rect(c, "Pet Info", Bottom, new Vector2(700, 110), new Vector2(0, 350));
        offer.healthText = Stat(offer.petInfo.SceneObject, "heart", -170);
        offer.damageText = Stat(offer.petInfo.SceneObject, "sword", 170);
        offer.catchButton = Button(c, "Catch Button", Bottom, new Vector2(600, 180), new Vector2(0, 120), Green, "CATCH!", 80);
        offer.adsButton = VideoButton(c, "Ads Button", "CATCH NOW");
        offer.adsButton.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 120);
        offer.timeText = WaitPill(offer.adsButton.SceneObject);
        offer.backButton = RoundButton(c, "Back Button", TopRight, new Vector2(20, 20), 110, Pink, "cross");
        screen.SceneObject.SetActive(false);
        return offer;
    }

    /// <summary>The pet's picture on a warm disc with a pale ring, where the preview camera's picture shows.</summary>
    private static UiRawImage PetStage(SceneObject card)
    {
        var stage = Rect(card, "Pet Image", Top, new Vector2(640, 640), new Vector2(0, -110));
        Image(stage, "circle", Colour.FromBytes(255, 236, 179));
        Image(Stretch(stage.SceneObject, "Glow", 50), "circle", Colour.FromBytes(255, 214, 120));
        Image(Stretch(stage.SceneObject, "Core", 130), "circle", Colour.FromBytes(255, 196, 90));
        var picture = Stretch(stage.SceneObject, "Picture", -20).AddComponent<UiRawImage>();
        return picture;
    }

    /// <summary>The name on a cream tab across the foot of the stage, the level on a gold badge beside it.</summary>
    private static (UiText Name, UiText Level) NameTab(SceneObject card)
    {
        var tab = Rect(card, "Name", Top, new Vector2(520, 120), new Vector2(0, -720));
        Panel(tab, Colour.White, 60).OutlineWidth = 6;
        var name = Label(tab.SceneObject, "", 66, offset: new Vector2(0, 3), outline: 0);
        name.Colour = Ink;
        var badge = Rect(card, "Level", Top, new Vector2(250, 84), new Vector2(230, -660));
        Panel(badge, Gold, 42).OutlineWidth = 5;
        badge.Transform.LocalEulerAngles = new Vector3(0, 0, -8);
        var level = Label(badge.SceneObject, "", 44, offset: new Vector2(0, 3), outline: 4);
        return (name, level);
    }

    private static UiText Stat(SceneObject row, string icon, float x)
    {
        var stat = Rect(row, icon + " Stat", Centre, new Vector2(300, 100), new Vector2(x, 0));
        Panel(stat, Colour.FromBytes(255, 236, 200), 50);
        Icon(stat.SceneObject, icon, Left, new Vector2(45, 0), 80);
        var text = Label(stat.SceneObject, "0", 58, UiTextAlignment.MiddleLeft, new Vector2(110, 3), outline: 0);
        text.Colour = Ink;
        return text;
    }

    /// <summary>The dark pill over the video button with the time until the next free catch.</summary>
    private static UiText WaitPill(SceneObject button)
    {
        var wait = Rect(button, "Time", Top, new Vector2(420, 80), new Vector2(0, 70));
        Panel(wait, Dim, 40).Shadow = false;
        Label(wait.SceneObject, "FREE IN", 38, UiTextAlignment.MiddleLeft, new Vector2(40, 2), outline: 4);
        return Label(wait.SceneObject, "00:00", 50, UiTextAlignment.MiddleRight, new Vector2(-40, 2), outline: 5);
    }

    protected override void OnCreate()
    {
        petImage.Texture = PetRenderTextureManager.Instance?.Texture(0);
        catchButton.OnClick += OnCatchClicked;
        adsButton.OnClick += OnAdsClicked;
        backButton.OnClick += Hide;
    }

    protected override void OnDisable()
    {
        var previews = PetRenderTextureManager.Instance;
        if (IsLive(previews)) previews!.ClearAll();
    }

    /// <summary>Opens the offer for <see cref="Gameplay.CatchPetData"/>, which the island pet has just set.</summary>
    public void Show()
    {
        SceneObject.SetActive(true);
        shownSeconds = -1;
        StartSequence(IE_Show());
    }

    public void Hide() => SceneObject.SetActive(false);

    public bool IsShowing => SceneObject.ActiveSelf;

    private IEnumerator<Wait> IE_Show()
    {
        var pet = Gameplay.Instance.CatchPetData;
        var previews = PetRenderTextureManager.Instance;
        if (previews != null)
        {
            previews.ClearAll();
            previews.LoadPet(0, pet.Name!, pet.Level);
        }
        var stats = InBattlePetData.Create(pet);
        damageText.Text = stats.Damage.ToString(CultureInfo.InvariantCulture);
        healthText.Text = stats.HP.ToString(CultureInfo.InvariantCulture);
        levelText.Text = "level " + pet.Level.ToString(CultureInfo.InvariantCulture);
        nameText.Text = pet.Name ?? "";
        backButton.SceneObject.SetActive(false);
        petInfo.Transform.LocalScale = Vector3.Zero;
        petImage.Transform.LocalScale = Vector3.Zero;
        catchButton.Transform.LocalScale = Vector3.Zero;
        adsButton.Transform.LocalScale = Vector3.Zero;
        bg.Alpha = 0;
        yield return Wait.For(bg.FadeTo(1f, 0.2f).SetEase(Ease.InOutSine));
        yield return Wait.For(petImage.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce));
        yield return Wait.For(petInfo.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce));
        catchButton.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
        adsButton.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
        yield return Wait.ForSeconds(BackWaitTime);
        backButton.SceneObject.SetActive(true);
    }

    /// <summary>While the catch wait runs only the video is offered, with the time left; at 0 the catch button replaces it.</summary>
    protected override void OnFrame()
    {
        var left = IsLandPet.GetCatchTimeOut();
        var seconds = (int)left.TotalSeconds;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        var waiting = seconds > 0;
        adsButton.SceneObject.SetActive(waiting);
        catchButton.SceneObject.SetActive(!waiting);
        timeText.SceneObject.SetActive(waiting);
        if (waiting) timeText.Text = IsLandCountdown.Text(left);
    }

    /// <summary>The coming battle is a catch: the team is picked next.</summary>
    public void OnCatchClicked()
    {
        Gameplay.IsCatchPet = true;
        Hide();
        GameplayUI.Instance.UIChoicePetBattle.Show();
    }

    public void OnAdsClicked() => Ads.ShowVideoReward(OnCatchClicked, CatchNowPlacement);

    /// <summary>Restarts the island's catch wait from now.</summary>
    public static void ResetBlockTime() => Profile.Instance.UserData.LastTimeCatchPet = ZelkUtils.GetNowTimeSecond();
}
