/*
 * Holds references to the interface elements that HudLayout builds, and runs the fade and the
 * change of level. HudLayout fills the public fields, which must be set before OnCreate wires the
 * buttons and hides what should not show at first. A press on the next-level button raises the
 * static event, may show the skin reward, then asks for an interstitial whose callback starts
 * IE_LoadLevel. That sequence raises the stored level and rebuilds play through RestAndLoadLevel
 * under the loading overlay.
 */
namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Track;

/// <summary>
/// The heads-up display's root: every interface element other parts switch goes through it, and it owns the
/// fade between places and the loading overlay between levels.
/// </summary>
public sealed class GameplayUI : Component
{
    public static GameplayUI Instance { get; private set; } = null!;
    public static event Action? OnNextButtonClicked;

    public UiJoystick joystick = null!;
    public UiImage fadeImage = null!;
    public ItemStackDisplay ItemStackDisplay = null!;
    public UIPetListInfoEnemy UIEnemyPetList = null!;
    public UIPetListInfoPlayer UIPlayerPetList = null!;
    public UIPickAttack UIPickAttack = null!;
    public VsLoadingBattle VsLoadingBattle = null!;
    public UILoadingCatchPet UILoadingCatchPet = null!;
    public UIBattleWinPopup UIWinPopup = null!;
    public UIBattleLose UIBattleLose = null!;
    public UIChoicePetBattle UIChoicePetBattle = null!;
    public UICollectPet UICollectPet = null!;
    public UIReviePet UIReviePet = null!;
    public SceneObject UITutorialPickPet = null!;
    public UISetting UISetting = null!;
    public UiButton openSettingButton = null!;
    public UiButton shopButton = null!;
    public UiButton nextLevelButton = null!;
    public SceneObject UIYouTurn = null!;
    public SceneObject UIEnemyTurn = null!;
    public SceneObject UIHandRunTutotrial = null!;
    public UiText levelText = null!;
    public UiText runTimeText = null!;
    public UIPetShop UIPetShop = null!;
    public UITutorialInfo UITutorialInfo = null!;
    public UICoinCollect UICoinCollect = null!;
    public UIItemCollect UIItemCollect = null!;
    public SceneObject handNext = null!;
    public UiButton petLandToUpgradeButton = null!;
    public UiButton playSkinButton = null!;
    public SceneObject NextShield = null!;
    public UIPopupAds UIPopupAds = null!;
    public UILevelProgress UILevelProgress = null!;
    public UISkinReward UISkinReward = null!;
    public UISkinSelect UISkinSelect = null!;
    public UiGroup nextLevelLoadingImage = null!;
    public UiImage loadingFillImage = null!;
    public UiGroup? HudGroup { get; private set; }
    private SequenceHandle fade;

    public override int CreationPriority => -200;
    public UiJoystick Joystick => joystick;

    /// <summary>
    /// Static members outlive the component, so without this the old instance and its subscribers
    /// would stay reachable; Instance is then null until another OnCreate runs.
    /// </summary>
    internal static void ResetStatics()
    {
        Instance = null!;
        OnNextButtonClicked = null;
    }

    protected override void OnCreate()
    {
        Instance = this;
        fadeImage.SceneObject.SetActive(false);
        UILevelProgress.SceneObject.SetActive(false);
        UISkinReward.SceneObject.SetActive(false);
        // The last sibling lies over the others and this image catches touches, so an active veil
        // both covers and blocks the elements beneath it.
        fadeImage.Transform.SetAsLastSibling();
        joystick.SceneObject.SetActive(false);
        openSettingButton.OnClick += () => UISetting.SceneObject.SetActive(true);
        shopButton.OnClick += () => UIPetShop.SceneObject.SetActive(true);
        nextLevelButton.OnClick += OnNextLevelButtonClicked;
        nextLevelButton.SceneObject.SetActive(false);
        UITutorialInfo.SceneObject.SetActive(false);
        UIHandRunTutotrial.SetActive(false);
        petLandToUpgradeButton.OnClick += () => TeleportManager.Instance.GoOutPetIsLand();
        petLandToUpgradeButton.SceneObject.SetActive(false);
        NextShield.SetActive(false);
        nextLevelLoadingImage.SceneObject.SetActive(false);
        HudGroup = GetComponent<UiGroup>();
        playSkinButton.OnClick += OnPlayerSkinButtonClicked;
    }

    /// <summary>
    /// The pattern also covers a missing list: null, no pets or one pet hides the button, two pets
    /// show it.
    /// </summary>
    public void CheckActiveShopButton() => shopButton.SceneObject.SetActive(Profile.Instance.UserData.collectedPets is { Count: > 1 });

    public void CheckShowSkinButton() => playSkinButton.SceneObject.SetActive(Profile.Instance.ShowedSkins.Count > 0);

    public void OnPlayerSkinButtonClicked() => UISkinSelect.SceneObject.SetActive(true);

    /// <summary>
    /// Subscribers are told before the choice between reward popup and ad, so they hear of the
    /// press on both routes.
    /// </summary>
    public void OnNextLevelButtonClicked()
    {
        OnNextButtonClicked?.Invoke();
        // A skin won at the skin gate is handed over first; the ad waits for its popup to close.
        if (UILevelProgress.CurrentPlayerData != null && SkinGate.TouchedGate)
        {
            UISkinReward.Show(ShowNextLevelAd);
            return;
        }
        ShowNextLevelAd();
    }

    private void ShowNextLevelAd() => Ads.ShowInterstitial("next_level", () => StartSequence(IE_LoadLevel()));

    /// <summary>
    /// Once the level is rebuilt, the overlay stays for about two seconds: 1.5 to fill the bar, 0.3
    /// at rest and 0.2 to fade out.
    /// </summary>
    public IEnumerator<Wait> IE_LoadLevel()
    {
        handNext.SetActive(false);
        nextLevelLoadingImage.SceneObject.SetActive(true);
        UITransitionManager.Instance.FadeOutItems();
        // The previous run left the bar full and the group at alpha 0, so both are put back before
        // the overlay is used again.
        loadingFillImage.FillAmount = 0;
        nextLevelLoadingImage.Alpha = 1;
        Profile.Instance.Level = Saturating.Add(Profile.Instance.Level, 1);
        // Runs before the first wait, with the overlay already up. The bar that follows is timed
        // only and measures no loading progress.
        RestAndLoadLevel(Profile.Instance.Level);
        yield return Wait.For(World.Tweens.To(() => loadingFillImage.FillAmount, v => loadingFillImage.FillAmount = v, 1f, 1.5f).SetEase(Ease.InSine).SetTarget(loadingFillImage));
        yield return Wait.ForSeconds(0.3f);
        yield return Wait.For(World.Tweens.To(() => nextLevelLoadingImage.Alpha, v => nextLevelLoadingImage.Alpha = v, 0f, 0.2f).SetTarget(nextLevelLoadingImage));
        nextLevelLoadingImage.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Menu is entered last, after the level, the player and the reset have been dealt with.
    /// </summary>
    public void RestAndLoadLevel(int level)
    {
        var g = Gameplay.Instance;
        g.LoadLevel(level);
        g.InitPlayer();
        ResetManager.Instance.ResetLevel();
        g.ChangeState(GameplayState.Menu);
    }

    /// <summary>Fades to black, runs <paramref name="between"/>, fades back and runs <paramref name="complete"/>.</summary>
    public void FadeScene(Action? between, Action? complete)
    {
        // Two fades at once would both write the veil's alpha. A fade stopped here does not go on
        // to the callbacks it has not yet reached.
        fade.Stop();
        fade = StartSequence(IE_FadeScene(between, complete));
    }

    private IEnumerator<Wait> IE_FadeScene(Action? between, Action? complete)
    {
        var s = GameSetting.Instance;
        fadeImage.Colour = fadeImage.Colour.WithAlpha(0);
        fadeImage.SceneObject.SetActive(true);
        // Stopping the sequence is separate from stopping the tween it waited on; SetTarget on the
        // tweens below is what lets this call find a leftover one.
        World.Tweens.Kill(fadeImage);
        yield return Wait.For(World.Tweens.To(() => fadeImage.Colour.A, a => fadeImage.Colour = fadeImage.Colour.WithAlpha(a), 1f, s.FadeSceenInDuration).SetEase(s.FadeSceneEase).SetTarget(fadeImage));
        // The veil is fully opaque at this point, so whatever the callback changes on the screen
        // happens out of sight.
        between?.Invoke();
        yield return Wait.For(World.Tweens.To(() => fadeImage.Colour.A, a => fadeImage.Colour = fadeImage.Colour.WithAlpha(a), 0f, s.FadeSceenOutDuration).SetEase(s.FadeSceneEase).SetTarget(fadeImage));
        fadeImage.SceneObject.SetActive(false);
        complete?.Invoke();
    }

    public void AddItem(ItemType itemType, int number)
    {
        // The stack takes the number first, since neither display call below is given it.
        ItemStack.Carried.AddItem(itemType, number);
        ItemStackDisplay.DisplayPlayerItem();
        ItemStackDisplay.RequetScaleAnimation(itemType);
    }
}
