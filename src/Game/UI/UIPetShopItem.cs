using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>
/// One pet of the catalogue in the pet shop: its three forms standing over a level bar, in colour once reached and
/// as silhouettes until then; a lock while the pet is not owned, a gold frame while it is the active pet.
/// </summary>
public sealed class UIPetShopItem : Component
{
    public static readonly Vector2 Size = new(420, 222);

    /// <summary>The levels whose forms the entry shows: the first of each form.</summary>
    public static readonly int[] FormLevels = { 1, 7, PetStoreData.MaxLevel };

    public static readonly Colour SilhouetteColour = Colour.FromBytes(58, 48, 92);
    public static readonly Colour LockedBackground = Colour.FromBytes(226, 219, 240);
    private const float BarWidth = 360, BarInset = 8;

    public event Action<UIPetShopItem>? OnClick;

    public string petName = "";
    public int level;
    public UiRawImage[] formPictures = Array.Empty<UiRawImage>();
    public SceneObject selectedGo = null!, selectedTick = null!, lockGO = null!;
    public UiRect currentPoint = null!, startPoint = null!, midPoint = null!, endPoint = null!;
    public UiImage fillImage = null!, background = null!;
    public UiText levelText = null!, nameText = null!;
    public UiButton mButton = null!;
    private SceneObject levelTag = null!;

    /// <summary>Fill of the bar at its start and end marks; the last level itself fills the whole bar.</summary>
    public const float FillStartAmount = 0.1f, FillEndAmount = 0.9f;

    /// <summary>Sort rank in the list: owned pets by when they were collected, then the rest by catalogue place.</summary>
    public int Order { get; set; }
    public bool Selected { get; private set; }
    public string PetName => petName;
    public bool IsUnlocked { get; private set; }

    /// <summary>An entry under the shop's list; <see cref="Init"/> gives it its pet.</summary>
    public static UIPetShopItem Create(SceneObject parent)
    {
        var rect = parent.World!.CreateObject("UIPetShopItem", parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = Size;
        var selected = SelectedFrame(rect.SceneObject);
        var back = Panel(Stretch(rect.SceneObject, "Background"), Colour.White, 36);
        back.OutlineWidth = 5;
        back.OutlineColour = Ink;
        back.RaycastTarget = true;
        var item = rect.AddComponent<UIPetShopItem>();
        item.background = back;
        item.selectedGo = selected;
        item.mButton = back.AddComponent<UiButton>();
        // The forms before the header: a tall pet's picture passes under the name and the level tag.
        item.BuildForms(rect.SceneObject);
        item.BuildHeader(rect.SceneObject);
        item.BuildBar(rect.SceneObject);
        item.selectedTick = SelectedTick(rect.SceneObject);
        return item;
    }

    /// <summary>A gold frame behind the entry.</summary>
    private static SceneObject SelectedFrame(SceneObject entry)
    {
        var frame = Stretch(entry, "Selected", -12);
        var glow = Panel(frame, Gold, 46);
        glow.OutlineWidth = 5;
        glow.OutlineColour = Ink;
        return frame.SceneObject;
    }

    /// <summary>A green tick inside the entry's corner: the list's mask would cut one that stood out of the frame.</summary>
    private static SceneObject SelectedTick(SceneObject entry)
    {
        var tick = Rect(entry, "Tick", TopLeft, new Vector2(58, 58), new Vector2(12, -12));
        Image(tick, "circle", Green).Shadow = true;
        Icon(tick.SceneObject, "check", Centre, new Vector2(0, 2), 42);
        return tick.SceneObject;
    }

    private void BuildHeader(SceneObject entry)
    {
        nameText = Text(Rect(entry, "Name", TopLeft, new Vector2(230, 56), new Vector2(80, -8)), "", 42, UiTextAlignment.MiddleLeft, outline: 0);
        nameText.Colour = Ink;
        var tag = Rect(entry, "Level", TopRight, new Vector2(112, 50), new Vector2(-14, -12));
        Panel(tag, Purple, 27).OutlineWidth = 4;
        levelText = Label(tag.SceneObject, "", 36, offset: new Vector2(0, 2), outline: 4);
        levelTag = tag.SceneObject;
        var lockBadge = Rect(entry, "Lock", TopRight, new Vector2(64, 64), new Vector2(-16, -8));
        Image(lockBadge, "circle", Ink).Shadow = true;
        Icon(lockBadge.SceneObject, "lock", Centre, new Vector2(0, 2), 48);
        lockGO = lockBadge.SceneObject;
    }

    private void BuildForms(SceneObject entry)
    {
        formPictures = new UiRawImage[FormLevels.Length];
        for (var i = 0; i < FormLevels.Length; i++)
        {
            var x = MarkX(FormLevels[i]);
            var disc = Rect(entry, "Form " + (i + 1).ToString(CultureInfo.InvariantCulture), Top, new Vector2(90, 90), new Vector2(x, -73));
            Image(disc, "circle", PetCardFace.Disc);
            var picture = Rect(disc.SceneObject, "Picture", Centre, new Vector2(136, 136), new Vector2(0, 6)).AddComponent<UiRawImage>();
            picture.RaycastTarget = false;
            formPictures[i] = picture;
        }
    }

    private void BuildBar(SceneObject entry)
    {
        fillImage = Bar(entry, "Level Bar", Bottom, new Vector2(BarWidth, 30), new Vector2(0, 20), Green);
        var bar = fillImage.Transform.Parent!.SceneObject;
        startPoint = Mark(bar, "Start Point", FormLevels[0]);
        midPoint = Mark(bar, "Mid Point", FormLevels[1]);
        endPoint = Mark(bar, "End Point", FormLevels[2]);
        currentPoint = Rect(bar, "Current Point", Centre, new Vector2(44, 44), new Vector2(MarkX(1), 0));
        var knob = Image(currentPoint, "circle", Colour.White);
        knob.Shadow = true;
        Image(Stretch(currentPoint.SceneObject, "Face", 6), "circle", Gold);
    }

    private static UiRect Mark(SceneObject bar, string name, int markLevel)
    {
        var mark = Rect(bar, name, Centre, new Vector2(22, 22), new Vector2(MarkX(markLevel), 0));
        Image(mark, "circle", Colour.White.WithAlpha(0.9f));
        return mark;
    }

    /// <summary>Where on the bar (from its middle) a level sits: the fill's share of the bar at that level.</summary>
    private static float MarkX(int atLevel) => (FillAt(Progress(atLevel)) - 0.5f) * (BarWidth - 2 * BarInset);

    /// <summary>How far a level is along the way from level 1 to the last, 0 to 1.</summary>
    public static float Progress(int atLevel) => Mathx.Clamp01((atLevel - 1) / (float)(PetStoreData.MaxLevel - 1));

    private static float FillAt(float t) => Mathx.Lerp(FillStartAmount, FillEndAmount, t);

    protected override void OnCreate() => mButton.OnClick += OnButtonClicked;

    public void OnButtonClicked() => OnClick?.Invoke(this);

    public void Init(PetData petData, UIPetShopPortraits portraits)
    {
        petName = petData.Name;
        nameText.Text = petName;
        for (var i = 0; i < FormLevels.Length; i++) formPictures[i].Texture = portraits.Texture(petName, FormLevels[i]);
        World.Log.Info("UIPetShopItem init: " + petName);
    }

    /// <summary>Shows the pet as the profile has it now: owned or not, its level, whether it is the active pet.</summary>
    public void Display()
    {
        var profile = Profile.Instance;
        var store = profile.GetUnlockPetStoreData(petName);
        fillImage.FillAmount = 0;
        IsUnlocked = store != null;
        var t = 0f;
        if (store != null)
        {
            level = store.Level;
            t = Progress(level);
            // The last level fills the whole bar; a level beyond it (a hand-edited save) stays at the end mark.
            fillImage.FillAmount = level == PetStoreData.MaxLevel ? 1 : FillAt(t);
            levelText.Text = "lv." + level.ToString(CultureInfo.InvariantCulture);
            startPoint.SceneObject.SetActive(false);
            midPoint.SceneObject.SetActive(level < FormLevels[1]);
            endPoint.SceneObject.SetActive(level < FormLevels[2]);
        }
        else
        {
            level = 0;
            startPoint.SceneObject.SetActive(true);
            midPoint.SceneObject.SetActive(true);
            endPoint.SceneObject.SetActive(true);
        }
        currentPoint.AnchoredPosition = Vector2.Lerp(startPoint.AnchoredPosition, endPoint.AnchoredPosition, t);
        Selected = store != null && string.Equals(profile.CurrentPetStoreData.Name, petName, StringComparison.Ordinal);
        for (var i = 0; i < FormLevels.Length; i++) ShowForm(formPictures[i], IsUnlocked && level >= FormLevels[i]);
        selectedGo.SetActive(Selected);
        selectedTick.SetActive(Selected);
        currentPoint.SceneObject.SetActive(IsUnlocked);
        lockGO.SetActive(!IsUnlocked);
        levelTag.SetActive(IsUnlocked);
        background.Colour = IsUnlocked ? Colour.White : LockedBackground;
    }

    private static void ShowForm(UiRawImage picture, bool reached)
    {
        picture.Silhouette = !reached;
        picture.Colour = reached ? Colour.White : SilhouetteColour;
    }
}
