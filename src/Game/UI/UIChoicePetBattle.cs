/*
 * Lets the player fill up to three slots from the owned pets and start a battle with them. Show
 * enables the screen, and OnEnable resets the slots and refills the list from pooled entries. A
 * tap on an entry runs OnItemClick, which takes or frees a slot; a tap on a filled slot finds its
 * entry and frees it the same way. Each change has to keep the slot IDs, the entry's tick, the
 * profile's SelectedBattlePets, the preview models and the count in step. Disabling clears the
 * previews only, so the chosen names outlive the screen.
 */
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

/// <summary>
/// The choice of up to three pets before a battle: the chosen pets stand live in three slots, the owned pets are
/// listed below, and Fight starts the battle with them in the order they were chosen.
/// </summary>
public sealed class UIChoicePetBattle : Component
{
    /// <summary>
    /// The slot positions in BuildSlots and its first count text are written for three slots, so
    /// they must change along with this number.
    /// </summary>
    public const int SlotCount = 3;
    private static readonly Vector2 slotSize = new(270, 300);

    /// <summary>Raised on every tap on a pet entry.</summary>
    public static event Action? OnItemPetSelected;

    public UiButton[] selectedButtons = Array.Empty<UiButton>();
    /// <summary>
    /// Runs parallel to selectedButtons and slotPictures: index i is the same slot in each, and
    /// also the preview slot number. An ID of length zero marks a free slot; null is not allowed.
    /// </summary>
    public string[] selectedIDs = Array.Empty<string>();
    public UiRect scrollViewHolder = null!;
    public readonly List<UIButtonChoicePet> uIButtonChoices = new();
    /// <summary>
    /// The pool: every entry AddUIPet has created, shown or hidden, while uIButtonChoices holds
    /// just those listed since the last load.
    /// </summary>
    public readonly List<UIButtonChoicePet> cachedUIButtonChoicePets = new();
    public UiButton fightButton = null!, backButton = null!;
    public UiText numberPetSelectText = null!;
    public SceneObject onItemHand = null!, onfightingHand = null!;
    private UiRawImage[] slotPictures = Array.Empty<UiRawImage>();
    private UiScrollView scroll = null!;
    private int selectedNumber;

    /// <summary>
    /// A static event outlives the screens and worlds whose handlers it holds, so this drops them
    /// all at once.
    /// </summary>
    internal static void ResetStatics()
    {
        OnItemPetSelected = null;
    }

    /// <summary>Chosen pets; setting it writes the count ("2/3").</summary>
    public int SelectedNumber
    {
        get => selectedNumber;
        set
        {
            selectedNumber = value;
            numberPetSelectText.Text = value.ToString(CultureInfo.InvariantCulture) + "/" + SlotCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Kept in the user data, and false until Fight has been tapped once. While it is false the
    /// pointing hands guide the player.
    /// </summary>
    public bool SecondOpen
    {
        get => Profile.Instance.UserData.SecondUIChoicePetOpen;
        set => Profile.Instance.UserData.SecondUIChoicePetOpen = value;
    }

    /// <summary>A hidden popup card titled "CHOOSE YOUR TEAM": the slots and the count, the list, and Fight.</summary>
    public static UIChoicePetBattle Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIChoicePetBattle", new Vector2(960, 1540), new Vector2(640, 130), Orange, "CHOOSE YOUR TEAM");
        var choice = screen.AddComponent<UIChoicePetBattle>();
        BuildSlots(choice, card.SceneObject);
        BuildList(choice, card.SceneObject);
        choice.fightButton = Button(card.SceneObject, "Fight Button", Bottom, new Vector2(520, 160), new Vector2(0, 50), Green, "FIGHT!", 74);
        choice.onfightingHand = Hand(choice.fightButton.SceneObject, Right, new Vector2(40, -50), new Vector2(20, -20));
        choice.backButton = CloseButton(card, screen.SceneObject);
        // Starts hidden; Show switches the screen on, and OnEnable then loads it.
        screen.SceneObject.SetActive(false);
        return choice;
    }

    private static void BuildSlots(UIChoicePetBattle choice, SceneObject card)
    {
        var stage = Rect(card, "Slots", Top, new Vector2(900, 400), new Vector2(0, -100));
        Panel(stage, Colour.FromBytes(255, 226, 170), 44).Shadow = false;
        choice.selectedButtons = new UiButton[SlotCount];
        choice.selectedIDs = new string[SlotCount];
        choice.slotPictures = new UiRawImage[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // Centres the row on the middle slot: x is -290, 0 and 290 for i = 0, 1 and 2. With
            // slots 270 wide this leaves gaps of 20.
            var slot = Rect(stage.SceneObject, "Slot " + (i + 1).ToString(CultureInfo.InvariantCulture), Centre, slotSize, new Vector2((i - 1) * 290, 10));
            var empty = Panel(slot, new Colour(1, 1, 1, 0.55f), 40);
            empty.Shadow = false;
            empty.OutlineWidth = 5;
            empty.OutlineColour = Colour.FromBytes(230, 170, 90);
            Label(slot.SceneObject, "+", 120, offset: new Vector2(0, 20), outline: 0).Colour = Colour.FromBytes(230, 170, 90);
            Label(slot.SceneObject, (i + 1).ToString(CultureInfo.InvariantCulture), 44, UiTextAlignment.LowerCenter, new Vector2(0, 20), outline: 0).Colour = Colour.FromBytes(230, 170, 90);
            // Lies over the plus sign and the number of the free slot, so switching this one
            // object on or off turns the slot from free to filled.
            var filled = Stretch(slot.SceneObject, "Selected Button");
            var back = Image(filled, null, Colour.White, catchesTouches: true);
            back.CornerRadius = 40;
            back.OutlineWidth = 5;
            back.OutlineColour = Ink;
            var picture = Stretch(filled.SceneObject, "Pet", 6).AddComponent<UiRawImage>();
            choice.slotPictures[i] = picture;
            var remove = Rect(filled.SceneObject, "Remove", TopRight, new Vector2(76, 76), new Vector2(16, 16));
            Image(remove, "circle", Pink).Shadow = true;
            Icon(remove.SceneObject, "cross", Centre, new Vector2(0, 2), 48);
            choice.selectedButtons[i] = filled.AddComponent<UiButton>();
            // A new string array holds nulls, on which the length test in CheckShowFightingButton
            // would throw.
            choice.selectedIDs[i] = "";
        }
        var count = Rect(stage.SceneObject, "Count", Bottom, new Vector2(200, 80), new Vector2(0, -40));
        Panel(count, Ink, 40).OutlineWidth = 0;
        choice.numberPetSelectText = Label(count.SceneObject, "0/3", 54, offset: new Vector2(0, 3), outline: 0);
    }

    private static void BuildList(UIChoicePetBattle choice, SceneObject card)
    {
        var view = Rect(card, "Pets", Top, new Vector2(900, 770), new Vector2(0, -560));
        Panel(view, Colour.FromBytes(240, 226, 200), 40).Shadow = false;
        view.AddComponent<UiMask>();
        choice.scroll = view.AddComponent<UiScrollView>();
        var content = Rect(view.SceneObject, "Content", Top, new Vector2(900, 10));
        var grid = content.AddComponent<UiLayoutGroup>();
        grid.Kind = UiLayoutKind.Grid;
        grid.Columns = 3;
        // Three cells of 250, two gaps of 30 and a padding of 30 on both sides make 870, which
        // fits the content width of 900.
        grid.CellSize = UIButtonChoicePet.Size;
        grid.Spacing = 30;
        grid.Padding = 30;
        grid.Alignment = UiTextAlignment.UpperCenter;
        // The content starts only 10 high and grows with its rows, which gives the scroll view
        // something to scroll.
        grid.ResizeToContent = true;
        choice.scroll.Content = content;
        choice.scrollViewHolder = content;
        choice.onItemHand = Hand(view.SceneObject, TopLeft, new Vector2(250, -290), new Vector2(-15, 25));
    }

    /// <summary>A tapping hand at <paramref name="position"/>, bobbing by <paramref name="bob"/>.</summary>
    private static SceneObject Hand(SceneObject parent, Vector2 anchor, Vector2 position, Vector2 bob)
    {
        var hand = Icon(parent, "hand", anchor, position, 160);
        hand.Shadow = true;
        var rect = hand.GetComponent<UiRect>()!;
        // Swings back and forth without end and writes AnchoredPosition as it goes, so a position
        // set elsewhere would be overwritten.
        parent.World!.Tweens.FromTo(v => rect.AnchoredPosition = v, position, position + bob, 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(rect);
        return hand.SceneObject;
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            // The handler needs its own copy: a for loop shares one variable, so each handler
            // would otherwise pass 3, past the end of the arrays.
            var slot = i;
            selectedButtons[i].OnClick += () => OnSelectedButtonClick(slot);
            // Assigned once for each slot; later choices only tell the manager which pet to load
            // into that slot number.
            slotPictures[i].Texture = PetRenderTextureManager.Instance?.Texture(i);
        }
        fightButton.OnClick += OnFightClicked;
        backButton.OnClick += Hide;
    }

    protected override void OnEnable()
    {
        LoadUI();
        // Comes after LoadUI has freed the slots, so the screen opens with Fight hidden.
        CheckShowFightingButton();
    }

    protected override void OnDisable() => ClearPreviews();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Returns the screen to no pets chosen, whatever was picked last time, and rebuilds the list
    /// from the user data.
    /// </summary>
    public void LoadUI()
    {
        SelectedNumber = 0;
        for (var i = 0; i < SlotCount; i++)
        {
            selectedButtons[i].SceneObject.SetActive(false);
            selectedIDs[i] = "";
        }
        // Switching the entries off is what returns them to the pool, because AddUIPet reuses
        // inactive ones.
        foreach (var entry in cachedUIButtonChoicePets) entry.SceneObject.SetActive(false);
        // Must come before LoadOwnerPets: AddUIPet ticks pets found in this list, so a leftover
        // name would show a tick with no slot filled.
        Profile.Instance.SelectedBattlePets.Clear();
        LoadOwnerPets();
        onItemHand.SetActive(!SecondOpen);
        onfightingHand.SetActive(!SecondOpen);
        ClearPreviews();
        scroll.ScrollToStart();
    }

    private void LoadOwnerPets()
    {
        uIButtonChoices.Clear();
        var holder = scrollViewHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++) holder.GetChild(i).SceneObject.SetActive(false);
        var pets = Profile.Instance.UserData.collectedPets;
        // Without a collection the list simply stays empty.
        if (pets == null) return;
        foreach (var pet in pets) AddUIPet(pet, 0);
    }

    /// <summary>Adds one owned pet to the open list (a caught pet joins this way); the time is not used.</summary>
    public void AddUIPet(PetStoreData petStoreData, float time)
    {
        _ = time;
        // Takes any hidden entry before building a new one, so the pool grows only when more pets
        // are listed at once than ever before.
        var entry = cachedUIButtonChoicePets.Find(e => !e.SceneObject.ActiveSelf);
        if (entry != null)
        {
            entry.SceneObject.SetActive(true);
        }
        else
        {
            // The entry comes back through the captured variable, so the build has to finish
            // before the next line uses it.
            World.Build(() => entry = UIButtonChoicePet.Create(scrollViewHolder.SceneObject));
            cachedUIButtonChoicePets.Add(entry!);
        }
        entry!.Transform.SetParent(scrollViewHolder.Transform, keepWorldPose: false);
        // Init sets PetID, which the selection test below reads, so it has to run first on a
        // reused entry.
        entry.Init(petStoreData, OnItemClick);
        uIButtonChoices.Add(entry);
        entry.IsSelected = Profile.Instance.SelectedBattlePets.Contains(entry.PetID);
    }

    public void OnItemClick(UIButtonChoicePet entry)
    {
        // Raised before the slots change, so listeners still see the earlier selection.
        OnItemPetSelected?.Invoke();
        if (entry.IsSelected) TryDeSelectSlot(entry);
        else TrySelectPetSlot(entry);
    }

    public void TrySelectPetSlot(UIButtonChoicePet entry)
    {
        var slot = Array.IndexOf(selectedIDs, "");
        // With all slots taken the tap changes nothing, and the entry stays without a tick.
        if (slot < 0) return;
        selectedButtons[slot].SceneObject.SetActive(true);
        selectedIDs[slot] = entry.PetID;
        entry.IsSelected = true;
        var chosen = Profile.Instance.SelectedBattlePets;
        // Slot order and choice order can differ. After choosing A, B and C, removing A and
        // choosing D, the slots hold D, B, C, while D was the last one added here.
        if (!chosen.Contains(entry.PetID)) chosen.Add(entry.PetID);
        PetRenderTextureManager.Instance?.LoadPet(slot, entry.PetID, entry.PetLevel);
        // Looks at selectedIDs rather than the count, so the ID must be written before this call.
        CheckShowFightingButton();
        SelectedNumber++;
    }

    /// <summary>
    /// Frees the slot without moving the others up; the gap is filled by the next choice, since
    /// TrySelectPetSlot takes the first free slot.
    /// </summary>
    public void TryDeSelectSlot(UIButtonChoicePet entry)
    {
        var slot = Array.IndexOf(selectedIDs, entry.PetID);
        if (slot < 0) return;
        selectedButtons[slot].SceneObject.SetActive(false);
        selectedIDs[slot] = "";
        Profile.Instance.SelectedBattlePets.Remove(entry.PetID);
        entry.IsSelected = false;
        PetRenderTextureManager.Instance?.HidePet(slot);
        CheckShowFightingButton();
        SelectedNumber--;
    }

    public void OnSelectedButtonClick(int index)
    {
        var name = selectedIDs[index];
        if (name.Length == 0) return;
        // Goes back from the slot to the list entry, so that the tick is removed together with the
        // slot.
        var entry = uIButtonChoices.FindLast(e => e.PetID == name);
        if (entry != null) TryDeSelectSlot(entry);
    }

    public void CheckShowFightingButton()
    {
        var any = Array.Exists(selectedIDs, id => id.Length > 0);
        fightButton.SceneObject.SetActive(any);
        // Before the first fight the list hand shows only while nothing is chosen. The other hand
        // is a child of the Fight button, so it appears along with the button.
        if (!SecondOpen) onItemHand.SetActive(!any);
    }

    private void OnFightClicked()
    {
        // Hiding clears the preview models but leaves SelectedBattlePets filled for the battle.
        Hide();
        Gameplay.Instance.GoBattle();
        // Closing with the back button does not come here, so the hands return on the next opening
        // until a fight has been started.
        SecondOpen = true;
    }

    private static void ClearPreviews()
    {
        var previews = PetRenderTextureManager.Instance;
        // The manager may be absent when the screen is disabled, so it is tested before the call.
        if (IsLive(previews)) previews!.ClearAll();
    }
}
