/*
 * Builds a set of UI objects under one root and stores references to them in the GameplayUI passed
 * in, so other code can reach them through its fields. Build is the entry point and calls one
 * helper per kind of panel. Hidden makes bare full-screen panels, PopupCard makes the frame shared
 * by the two reward cards, and the rest lay out their own contents. The class keeps no state
 * beyond three anchor constants. Content that varies, such as texts, icons and the loading bar's
 * fill, is left at a starting value, with its component exposed through a field.
 */
using System.Numerics;
using PetDash.Engine;
using static PetDash.Game.UiParts;

namespace PetDash.Game;

/// <summary>
/// The display's hint panels, turn banners, cards and screens, and the next-level loading overlay. Screens
/// that other parts fill in start as empty hidden panels.
/// </summary>
public static class HudPanels
{
    /// <summary>
    /// Anchor points as fractions of the parent, with y running upwards from 0 at the bottom edge
    /// to 1 at the top. Offsets follow the same direction, so a panel hung from the top needs a
    /// negative y, as in the pick-pet hint's -200.
    /// </summary>
    private static readonly Vector2 top = new(0.5f, 1), centre = new(0.5f, 0.5f), bottom = new(0.5f, 0);

    /// <summary>
    /// Needs a root that already belongs to a world, because PickPetHint starts a tween through
    /// root.World. Call it once per GameplayUI: a second call would build another set of panels and
    /// point the fields at those instead.
    /// </summary>
    public static void Build(SceneObject root, GameplayUI ui, PetRenderTextureManager previews)
    {
        ui.UITutorialPickPet = PickPetHint(root);
        ui.UITutorialInfo = TutorialInfo(root, previews);
        ui.UIYouTurn = Banner(root, "UIYouTurn", "YOUR TURN", Green);
        ui.UIEnemyTurn = Banner(root, "UIEnemyTurn", "ENEMY TURN", Colour.FromBytes(240, 72, 80));

        ui.UIEnemyPetList = Hidden<UIPetListInfoEnemy>(root, "UIEnemyPetList");
        ui.UIPlayerPetList = Hidden<UIPetListInfoPlayer>(root, "UIPlayerPetList");
        ui.UIPickAttack = Hidden<UIPickAttack>(root, "UIPickAttack");
        ui.UIChoicePetBattle = Hidden<UIChoicePetBattle>(root, "UIChoicePetBattle");
        ui.UIReviePet = Hidden<UIReviePet>(root, "UIReviePet");
        ui.VsLoadingBattle = Hidden<VsLoadingBattle>(root, "VsLoadingBattle");
        ui.UILoadingCatchPet = Hidden<UILoadingCatchPet>(root, "UILoadingCatchPet");
        ui.UIWinPopup = Hidden<UIBattleWinPopup>(root, "UIWinPopup");
        ui.UIBattleLose = Hidden<UIBattleLose>(root, "UIBattleLose");
        ui.UIPetShop = Hidden<UIPetShop>(root, "UIPetShop");
        ui.UISkinSelect = Hidden<UISkinSelect>(root, "UISkinSelect");
        ui.UICoinCollect = Hidden<UICoinCollect>(root, "UICoinCollect");
        ui.UIItemCollect = Hidden<UIItemCollect>(root, "UIItemCollect");
        // This field takes the scene object, not a component, so UiRect is passed only to satisfy
        // Hidden's type parameter.
        ui.UIPopupAds = Hidden<UiRect>(root, "UIPopupAds").SceneObject;
        ui.UICollectPet = CollectPetCard(root, previews);
        ui.UISkinReward = SkinRewardCard(root);
        ui.UISetting = Hidden<UISetting>(root, "UISetting");
        LoadingOverlay(root, ui, previews);
    }

    /// <summary>
    /// Adds T to a stretched panel, then switches the panel's object off. The returned component
    /// therefore sits on an inactive object, which has to be activated before anything shows.
    /// </summary>
    private static T Hidden<T>(SceneObject root, string name) where T : Component, new()
    {
        var panel = Stretch(root, name).AddComponent<T>();
        panel.SceneObject.SetActive(false);
        return panel;
    }

    private static SceneObject PickPetHint(SceneObject root)
    {
        var card = Rect(root, "UITutorialPickPet", top, new Vector2(900, 190), new Vector2(0, -200));
        Panel(card, Cream, 44).OutlineWidth = 5;
        var text = Label(card.SceneObject, "Tap an egg to choose your first pet!", 54, offset: new Vector2(-40, 0), outline: 0);
        text.Color = Ink;
        text.Wrap = true;
        // The negative size is taken off the card's own size: 900 by 190 less 200 by 30 leaves 700
        // by 160 for the wrapped text, which keeps it clear of the egg on the right.
        text.GetComponent<UiRect>()!.SizeDelta = new Vector2(-200, -30);
        Icon(card.SceneObject, "egg", new Vector2(1, 0.5f), new Vector2(-90, 0), 130).Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        var hand = Icon(card.SceneObject, "hand", new Vector2(1, 0), new Vector2(-60, -60), 130);
        hand.Shadow = true;
        var handRect = hand.GetComponent<UiRect>()!;
        // Loops without end, half a second each way, so one full tap takes a second. The tween
        // overwrites the position given to the icon above; to move the hand, change both end
        // points here.
        root.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(-60, -70), new Vector2(-70, -40), 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>
    /// The picture slot holds both an icon and a live pet preview, kept in separate fields so that
    /// either can be shown. Unlike the pick-pet hint, this card is not switched off here.
    /// </summary>
    private static UITutorialInfo TutorialInfo(SceneObject root, PetRenderTextureManager previews)
    {
        var card = Rect(root, "UITutorialInfo", top, new Vector2(920, 230), new Vector2(0, -540));
        Panel(card, Cream, 44).OutlineWidth = 5;
        var info = card.AddComponent<UITutorialInfo>();
        var picture = Rect(card.SceneObject, "Picture", new Vector2(0, 0.5f), new Vector2(190, 190), new Vector2(25, 0));
        info.iconImage = Image(Stretch(picture.SceneObject, "Icon"), null, Colour.White);
        info.iconImage.PreserveAspect = true;
        var pet = Rect(picture.SceneObject, "Pet", centre, new Vector2(260, 260));
        pet.AddComponent<UiRawImage>().Texture = previews.Texture(0);
        info.petgroup = pet.SceneObject;
        // The text starts at 230 to clear the picture: 25 inset plus 190 width, and a gap of 15.
        info.descriptionText = Label(card.SceneObject, "", 46, UiTextAlignment.MiddleLeft, new Vector2(230, 0), outline: 0);
        info.descriptionText.Color = Ink;
        info.descriptionText.Wrap = true;
        info.descriptionText.GetComponent<UiRect>()!.SizeDelta = new Vector2(-270, -30);
        return info;
    }

    /// <summary>
    /// Both turn banners get the same position, so they would overlap if active together.
    /// </summary>
    private static SceneObject Banner(SceneObject root, string name, string caption, Colour colour)
    {
        var banner = Rect(root, name, centre, new Vector2(760, 150), new Vector2(0, 420));
        // 75 is half the banner's height of 150, which rounds the ends fully; change the two
        // together.
        Panel(banner, colour, 75).OutlineWidth = 6;
        Label(banner.SceneObject, caption, 84, offset: new Vector2(0, 4), outline: 8);
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    private static UICollectPet CollectPetCard(SceneObject root, PetRenderTextureManager previews)
    {
        var (screen, card) = PopupCard(root, "UICollectPet", new Vector2(820, 980), new Vector2(520, 130), Purple, "NEW PET!");
        var collect = screen.AddComponent<UICollectPet>();
        var stage = Rect(card.SceneObject, "Stage", top, new Vector2(600, 560), new Vector2(0, -110));
        Image(stage, "circle", Colour.FromBytes(255, 226, 170));
        stage.AddComponent<UiRawImage>().Texture = previews.Texture(0);
        collect.healthText = Stat(card.SceneObject, "heart", -170);
        collect.damageText = Stat(card.SceneObject, "sword", 130);
        // No click handler is attached here; the button is only handed to UICollectPet.
        collect.addPetButton = Button(card.SceneObject, "Add Pet Button", bottom, new Vector2(520, 150), new Vector2(0, 50), Green, "ADD TO TEAM", 58);
        screen.SceneObject.SetActive(false);
        return collect;
    }

    /// <summary>A dimmed screen that catches touches, with a cream card and a coloured title tab on it.</summary>
    private static (UiRect screen, UiRect card) PopupCard(SceneObject root, string name, Vector2 cardSize, Vector2 titleSize, Colour titleColour, string titleText)
    {
        // The screen is the parent of everything else, so callers put their component on it and
        // hide it as a whole, while contents go on the card. It is returned still active.
        var screen = Stretch(root, name);
        Image(screen, null, new Colour(0.05f, 0.03f, 0.12f, 0.6f), catchesTouches: true);
        var card = Rect(screen.SceneObject, "Card", centre, cardSize, new Vector2(0, 40));
        Panel(card, Cream, 56).OutlineWidth = 6;
        var title = Rect(card.SceneObject, "Title", top, titleSize, new Vector2(0, 55));
        Panel(title, titleColour, 65).OutlineWidth = 6;
        Label(title.SceneObject, titleText, 70, offset: new Vector2(0, 4), outline: 7);
        return (screen, card);
    }

    /// <summary>
    /// Returns only the number's text, which reads "0" until it is set. The two callers place their
    /// rows 300 apart, leaving 40 between rows 260 wide.
    /// </summary>
    private static UiText Stat(SceneObject card, string icon, float x)
    {
        var row = Rect(card, icon + " Stat", bottom, new Vector2(260, 90), new Vector2(x, 230));
        Icon(row.SceneObject, icon, new Vector2(0, 0.5f), new Vector2(40, 0), 80);
        var text = Label(row.SceneObject, "0", 58, UiTextAlignment.MiddleLeft, new Vector2(95, 3), outline: 0);
        text.Color = Ink;
        return text;
    }

    private static UISkinReward SkinRewardCard(SceneObject root)
    {
        var (screen, card) = PopupCard(root, "UISkinReward", new Vector2(780, 720), new Vector2(540, 130), Pink, "NEW SKIN!");
        var reward = screen.AddComponent<UISkinReward>();
        Icon(card.SceneObject, "gift", centre, new Vector2(0, 60), 300).Shadow = true;
        var ok = Button(card.SceneObject, "Close Button", bottom, new Vector2(420, 140), new Vector2(0, 50), Green, "OK", 64);
        // Wired here because reward is already at hand, so OK closes the card without further
        // setup.
        ok.OnClick += reward.Close;
        return reward;
    }

    /// <summary>
    /// Returns nothing, as it writes its two GameplayUI fields itself: the group on the overlay's
    /// root and the bar's fill.
    /// </summary>
    private static void LoadingOverlay(SceneObject root, GameplayUI ui, PetRenderTextureManager previews)
    {
        var overlay = Stretch(root, "Next Level Loading");
        Image(overlay, null, Colour.FromBytes(98, 74, 196), catchesTouches: true);
        // Despite the field's name, this is the UiGroup on the whole overlay, not an image.
        ui.nextLevelLoadingImage = overlay.AddComponent<UiGroup>();
        overlay.AddComponent<UILevelLoading>();
        var glow = Rect(overlay.SceneObject, "Glow", centre, new Vector2(820, 820), new Vector2(0, 160));
        Image(glow, "circle", new Colour(1, 1, 1, 0.16f));
        var pet = Rect(overlay.SceneObject, "Pet", centre, new Vector2(760, 760), new Vector2(0, 160));
        // The same preview index, 0, is used by the tutorial card and the new-pet card, so a
        // change to that preview concerns all three.
        pet.AddComponent<UiRawImage>().Texture = previews.Texture(0);
        var caption = Rect(overlay.SceneObject, "Caption", bottom, new Vector2(900, 120), new Vector2(0, 520));
        Text(caption, "NEXT LEVEL...", 80, outline: 8);
        ui.loadingFillImage = Bar(overlay.SceneObject, "Loading Bar", bottom, new Vector2(780, 70), new Vector2(0, 400), Gold);
        var tip = Rect(overlay.SceneObject, "Tip", bottom, new Vector2(900, 90), new Vector2(0, 260));
        Text(tip, "Feed your pets candy to help them grow!", 42, outline: 4);
    }
}
