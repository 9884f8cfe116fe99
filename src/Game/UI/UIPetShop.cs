using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Pets;
using PetDash.Game.Track;
using PetDash.Game.Player;
using PetDash.Game.Tutorial;

/// <summary>
/// The pet shop, opened from the start screen: the runner and the active pet on a stage with the pet's level,
/// damage and health, and every pet of the catalogue below, the owned ones first. Touching an owned pet makes it
/// the active pet at once. Nothing is sold here: pets come from the eggs and the island.
/// </summary>
public sealed class UIPetShop : Component
{
    private static readonly Vector2 handOnEntry = new(40, -30);

    public UiRect holder = null!;
    public UiRawImage currentPet = null!, playerPicture = null!;
    public readonly List<UIPetShopItem> items = new();
    public UiButton backButton = null!;
    public UiText levelText = null!, damageText = null!, healthText = null!, nameText = null!;

    /// <summary>The <c>ChangePet</c> lesson's hands (the lesson shows them): one on an owned pet that is not active, one on the back button.</summary>
    public SceneObject handSelectOtherPet = null!, handBack = null!;

    /// <summary>Set once a pet was chosen during the lesson; further touches wait until the shop is opened again.</summary>
    public bool selectedTutorialPet;

    private readonly List<UIPetShopItem> hideItems = new();
    private UIPetShopPortraits portraits = null!;
    private UiScrollView scroll = null!;

    /// <summary>The owned, not active pet the lesson's hand points at; none when every owned pet is the active one.</summary>
    public UIPetShopItem? HandItem { get; private set; }

    /// <summary>A hidden card titled "PETS": the stage with the active pet, the list of every pet, the back button.</summary>
    public static UIPetShop Build(SceneObject parent, PetRenderTextureManager previews, PlayerRenderTexture playerView)
    {
        var (screen, card) = PopupCard(parent, "UIPetShop", new Vector2(980, 1560), new Vector2(520, 130), Pink, "PETS");
        // Between the top bar's buttons and the banner at the bottom, so the back button is nobody else's.
        card.AnchoredPosition = new Vector2(0, -12);
        var shop = screen.AddComponent<UIPetShop>();
        shop.portraits = new UIPetShopPortraits(parent.World!);
        shop.BuildStage(card.SceneObject, previews, playerView);
        shop.BuildList(card.SceneObject);
        shop.backButton = RoundButton(card.SceneObject, "Back Button", TopRight, new Vector2(20, 20), 110, Pink, "cross");
        shop.handBack = Hand(shop.backButton.SceneObject, Bottom, new Vector2(-14, -118), new Vector2(10, 18), 20);
        shop.handSelectOtherPet = Hand(card.SceneObject, Centre, handOnEntry, new Vector2(18, 18), -20);
        screen.SceneObject.SetActive(false);
        return shop;
    }

    private void BuildStage(SceneObject card, PetRenderTextureManager previews, PlayerRenderTexture playerView)
    {
        var stage = Rect(card, "Stage", Top, new Vector2(900, 430), new Vector2(0, -95));
        Panel(stage, Colour.FromBytes(196, 232, 255), 44).Shadow = false;
        var floor = Rect(stage.SceneObject, "Floor", Bottom, new Vector2(560, 110), new Vector2(-150, 30));
        Image(floor, "circle", Colour.FromBytes(140, 214, 120));
        playerPicture = Rect(stage.SceneObject, "Player", BottomLeft, new Vector2(380, 380), new Vector2(0, 30)).AddComponent<UiRawImage>();
        playerPicture.Texture = playerView.Texture;
        playerPicture.RaycastTarget = false;
        currentPet = Rect(stage.SceneObject, "Current Pet", BottomLeft, new Vector2(380, 380), new Vector2(200, 22)).AddComponent<UiRawImage>();
        currentPet.Texture = previews.Texture(0);
        currentPet.RaycastTarget = false;

        var info = Rect(stage.SceneObject, "Info", Right, new Vector2(300, 400), new Vector2(-20, 0));
        nameText = Text(Rect(info.SceneObject, "Name", Top, new Vector2(300, 80), new Vector2(0, -10)), "", 62, outline: 0);
        nameText.Colour = Ink;
        var tag = Rect(info.SceneObject, "Level", Top, new Vector2(170, 64), new Vector2(0, -92));
        Panel(tag, Purple, 32).OutlineWidth = 5;
        levelText = Label(tag.SceneObject, "", 44, offset: new Vector2(0, 3), outline: 5);
        healthText = Stat(info.SceneObject, "heart", -182, PetCardFace.HealthRed);
        damageText = Stat(info.SceneObject, "sword", -270, Orange);
    }

    /// <summary>An icon and a number on a pale strip of the stage's info column.</summary>
    private static UiText Stat(SceneObject info, string icon, float y, Colour tint)
    {
        var row = Rect(info, icon + " Stat", Top, new Vector2(250, 74), new Vector2(0, y));
        Panel(row, tint.WithAlpha(0.22f), 37).Shadow = false;
        Icon(row.SceneObject, icon, Left, new Vector2(-6, 0), 84);
        var text = Label(row.SceneObject, "0", 50, offset: new Vector2(24, 2), outline: 0);
        text.Colour = Ink;
        return text;
    }

    private void BuildList(SceneObject card)
    {
        var view = Rect(card, "Pets", Top, new Vector2(900, 980), new Vector2(0, -545));
        Panel(view, Colour.FromBytes(240, 226, 200), 40).Shadow = false;
        view.AddComponent<UiMask>();
        scroll = view.AddComponent<UiScrollView>();
        holder = Rect(view.SceneObject, "Content", Top, new Vector2(900, 10));
        var grid = holder.AddComponent<UiLayoutGroup>();
        grid.Kind = UiLayoutKind.Grid;
        grid.Columns = 2;
        grid.CellSize = UIPetShopItem.Size;
        grid.Spacing = 14;
        grid.Padding = 20;
        grid.Alignment = UiTextAlignment.UpperCenter;
        grid.ResizeToContent = true;
        scroll.Content = holder;
    }

    /// <summary>A pointing hand that taps towards its spot, tilted by <paramref name="tilt"/> degrees.</summary>
    private static SceneObject Hand(SceneObject parent, Vector2 anchor, Vector2 position, Vector2 tap, float tilt)
    {
        var hand = Icon(parent, "hand", anchor, position, 150);
        hand.Shadow = true;
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        var rect = hand.GetComponent<UiRect>()!;
        parent.World!.Tweens.FromTo(v => rect.AnchoredPosition = v, position, position + tap, 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rect);
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    /// <summary>Whether the <c>ChangePet</c> lesson is over.</summary>
    private static bool TutorialDone => TutorialFlags.Get(TutorialType.ChangePet);

    protected override void OnCreate() => backButton.OnClick += OnBackButtonClicked;

    protected override void OnEnable()
    {
        portraits.Show(true);
        Init();
        PlayerRenderTexture.Instance?.Active(Profile.Instance.CurrentSkin);
        // During the lesson the way out comes with the choice of another pet.
        backButton.SceneObject.SetActive(TutorialDone);
        selectedTutorialPet = false;
        scroll.ScrollToStart();
    }

    protected override void OnDisable()
    {
        portraits.Show(false);
        PlayerRenderTexture.Instance?.Hide();
        var previews = PetRenderTextureManager.Instance;
        if (IsLive(previews)) previews!.ClearAll();
    }

    /// <summary>Builds the entries once (the catalogue does not change while playing) and shows the profile as it is now.</summary>
    public void Init()
    {
        if (items.Count == 0) CreateItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var owned = CollectedIndex(item.PetName);
            item.Order = owned >= 0 ? owned - 1000 : i - 1;
            if (World.Options.DeveloperMode) World.Log.Info($"pet shop: {item.PetName} order {item.Order}");
        }
        RequestDisplay();
        PlaceHandSelectOtherPet();
    }

    /// <summary>Where the pet stands in the profile's collected pets; -1 when it is not owned.</summary>
    private static int CollectedIndex(string petName)
    {
        var pets = Profile.Instance.UserData.collectedPets;
        if (pets == null) return -1;
        for (var i = 0; i < pets.Count; i++)
            if (string.Equals(pets[i].Name, petName, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void CreateItems()
    {
        foreach (var petData in PetDataManager.Instance.Pets)
        {
            UIPetShopItem item = null!;
            World.Build(() => item = UIPetShopItem.Create(holder.SceneObject));
            item.Init(petData, portraits);
            item.OnClick += OnItemClicked;
            items.Add(item);
        }
    }

    /// <summary>The lesson's hand goes to the last owned pet (in catalogue order) that is not the active one.</summary>
    private void PlaceHandSelectOtherPet()
    {
        HandItem = null;
        foreach (var item in items)
        {
            if (!item.IsUnlocked || item.Selected) continue;
            handSelectOtherPet.Transform.SetParent(item.Transform, keepWorldPose: false);
            handSelectOtherPet.Transform.SetAsLastSibling();
            HandItem = item;
        }
    }

    public void RequestDisplay()
    {
        foreach (var item in items) item.Display();
        SortUIItems();
        foreach (var item in items)
        {
            if (!item.Selected) continue;
            var store = Profile.Instance.CurrentPetStoreData;
            var stats = InBattlePetData.Create(store);
            nameText.Text = store.Name ?? "";
            levelText.Text = "Lv." + store.Level.ToString(CultureInfo.InvariantCulture);
            damageText.Text = CountText.Of(stats.Damage);
            healthText.Text = CountText.Of(stats.HP);
            var previews = PetRenderTextureManager.Instance;
            if (!IsLive(previews)) continue;
            previews!.ClearAll();
            previews.LoadPet(0, store.Name!, store.Level);
        }
    }

    /// <summary>Owned pets first, in the order they were collected, then the others in catalogue order.</summary>
    public void SortUIItems()
    {
        hideItems.Clear();
        hideItems.AddRange(items);
        while (hideItems.Count > 0)
        {
            var minItem = hideItems[0];
            foreach (var item in hideItems)
                if (item.Order < minItem.Order) minItem = item;
            minItem.Transform.SetAsLastSibling();
            hideItems.Remove(minItem);
        }
    }

    public void OnItemClicked(UIPetShopItem item)
    {
        if (selectedTutorialPet || !item.IsUnlocked) return;
        var index = CollectedIndex(item.PetName);
        if (index < 0 || index == Profile.Instance.UserData.CurrentPetIndex) return;
        Profile.Instance.UserData.CurrentPetIndex = index;
        Profile.Instance.RequestSave();
        RequestDisplay();
        if (!TutorialDone)
        {
            backButton.SceneObject.SetActive(true);
            selectedTutorialPet = true;
        }
        if (IsLive(Gameplay.Instance)) Gameplay.Instance.Player.Pet.ChangePet();
    }

    public void OnBackButtonClicked()
    {
        SceneObject.SetActive(false);
        // Closing the shop ends the lesson, chosen or not; the lesson keeps its own flag and reports it.
        if (!TutorialDone)
        {
            TutorialManager.Instance.Finish(TutorialType.ChangePet);
            Profile.Instance.RequestSave();
        }
        // The active pet may have changed: a pet seated in the house is replaced by the new one.
        if (IsLive(Gameplay.Instance)) Gameplay.Instance.PetupgradeHouse.ResetPet();
    }
}
