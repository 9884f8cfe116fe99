/*
 * Builds and runs one pooled tile of the pet choice list. Create lays out the tick frame, the face
 * and the tag and hands their parts to the component; Init then fills the tile with a pet, and is
 * called again each time the tile is reused. A tap goes through OnClick, which records the pet as
 * seen and passes the tile to the callback given to Init. The tile never decides its own
 * selection: the choice screen sets IsSelected.
 */
using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>One owned pet in the choice list: its face, a green tick while chosen and a "NEW" tag until first chosen.</summary>
public sealed class UIButtonChoicePet : Component
{
    public static readonly Vector2 Size = new(250, 310);

    public int PetLevel;
    public string PetID = "";
    public UiButton mButton = null!;
    public UiText damageText = null!, hpText = null!, levelText = null!;
    public UiImage avatarImage = null!, bgImage = null!;
    public SceneObject selectedImage = null!, newImage = null!;
    private Action<UIButtonChoicePet>? clickCallback;
    private bool isSelected;

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            selectedImage.SetActive(value);
        }
    }

    public string? AvatarSprite => avatarImage.Sprite;

    /// <summary>A new entry under the list; the choice screen pools them.</summary>
    public static UIButtonChoicePet Create(SceneObject parent)
    {
        var holder = parent.World!.CreateObject("UIButtonChoicePet", parent.Transform).AddComponent<UiRect>();
        holder.SizeDelta = Size;
        // Built before the face, so that the frame comes earlier under the holder and lies behind
        // the tile.
        var selected = Chosen(holder.SceneObject);
        var face = PetCardFace.Build(holder.SceneObject, "Face", Size);
        var entry = holder.AddComponent<UIButtonChoicePet>();
        entry.bgImage = face.Background;
        entry.avatarImage = face.Avatar;
        entry.levelText = face.Level;
        entry.hpText = face.Health;
        entry.damageText = face.Damage;
        entry.mButton = face.Rect.AddComponent<UiButton>();
        entry.selectedImage = selected;
        entry.newImage = NewTag(face.Rect.SceneObject);
        entry.selectedImage.SetActive(false);
        return entry;
    }

    /// <summary>A green frame behind the tile with a tick badge that peeks out under its corner.</summary>
    private static SceneObject Chosen(SceneObject holder)
    {
        var frame = Stretch(holder, "Selected", -14);
        Panel(frame, Green, 46).OutlineWidth = 5;
        var badge = Rect(frame.SceneObject, "Tick", BottomRight, new Vector2(84, 84), new Vector2(24, -24));
        Image(badge, "circle", Green).Shadow = true;
        Icon(badge.SceneObject, "check", Centre, new Vector2(0, 2), 60);
        return frame.SceneObject;
    }

    private static SceneObject NewTag(SceneObject face)
    {
        var tag = Rect(face, "New", TopRight, new Vector2(110, 52), new Vector2(16, 14));
        Panel(tag, Pink, 26).OutlineWidth = 4;
        Label(tag.SceneObject, "NEW", 34, offset: new Vector2(0, 2), outline: 4);
        tag.Transform.LocalEulerAngles = new Vector3(0, 0, -10);
        return tag.SceneObject;
    }

    /// <summary>
    /// Reads mButton, which Create assigns only after adding this component, so OnCreate must not
    /// run until Create has filled the fields.
    /// </summary>
    protected override void OnCreate() => mButton.OnClick += OnClick;

    /// <summary>
    /// Replaces the pet, its numbers and the callback of whatever the tile showed before. It leaves
    /// IsSelected alone, so the caller has to set that after each Init.
    /// </summary>
    public void Init(PetStoreData petStoreData, Action<UIButtonChoicePet> callback)
    {
        var data = InBattlePetData.Create(petStoreData);
        avatarImage.Sprite = data.Icon;
        damageText.Text = CountText.Of(data.Damage);
        hpText.Text = CountText.Of(data.HP);
        levelText.Text = "Lv " + data.Level.ToString(CultureInfo.InvariantCulture);
        clickCallback = callback;
        PetID = data.Name;
        PetLevel = data.Level;
        // Looked up by pet name in the profile, so the tag stays off when the tile is refilled
        // later with a pet already tapped.
        newImage.SetActive(!Profile.Instance.FirstSelectedPets.Contains(PetID));
    }

    public void OnClick()
    {
        var seen = Profile.Instance.FirstSelectedPets;
        // The first tap counts as seen even if the choice screen then has no free slot for the
        // pet.
        if (!seen.Contains(PetID))
        {
            seen.Add(PetID);
            newImage.SetActive(false);
        }
        clickCallback?.Invoke(this);
    }
}
