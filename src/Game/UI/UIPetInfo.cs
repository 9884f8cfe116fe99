using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>A pet card of a battle team: the pet's numbers, and whether it is on the field or down.</summary>
public sealed class UIPetInfo : Component
{
    public const float SelectedScale = 1.08f;

    public SceneObject? deadImage;
    public SceneObject? selectedImage;
    public UiText damageText = null!;
    public UiText hpText = null!;
    public UiText stateText = null!;
    public UiText levelText = null!;
    public UiImage avatarImage = null!;
    public UiButton mButton = null!;
    private Transform body = null!;

    /// <summary>Raised with the card when it is tapped.</summary>
    public event Action<UIPetInfo>? OnClicked;

    public InBattlePetData PetData { get; private set; } = null!;
    public bool IsDead { get; private set; }
    public bool IsSelected { get; private set; }
    public UiImage AvatarImage => avatarImage;

    /// <summary>A new card under <paramref name="parent"/>, made for each team load: the pet's face, a gold frame while it fights, a cross once it is down.</summary>
    public static UIPetInfo Create(SceneObject parent)
    {
        var holder = parent.World!.CreateObject("UIPetInfo", parent.Transform).AddComponent<UiRect>();
        holder.SizeDelta = new Vector2(240, 310);
        // Rows pin their children by a corner; the body scales about the card's middle.
        var body = Stretch(holder.SceneObject, "Body");
        var frame = Rect(body.SceneObject, "Selected", Centre, new Vector2(272, 342));
        var glow = Panel(frame, Gold, 48);
        glow.OutlineWidth = 5;
        glow.OutlineColour = Colour.White;
        var face = PetCardFace.Build(body.SceneObject, "Face", new Vector2(240, 310));
        var dead = DeadMark(body.SceneObject);
        // Filled in before it is added: outside a scene build its creation hook runs at once.
        var card = holder.SceneObject.AddComponent(new UIPetInfo
        {
            body = body.Transform,
            selectedImage = frame.SceneObject,
            avatarImage = face.Avatar,
            levelText = face.Level,
            hpText = face.Health,
            damageText = face.Damage,
            stateText = StateTag(face.Rect.SceneObject),
            deadImage = dead,
            mButton = face.Rect.AddComponent<UiButton>(),
        });
        frame.SceneObject.SetActive(false);
        dead.SetActive(false);
        return card;
    }

    /// <summary>A small caption under the tile naming the pet's place in the battle.</summary>
    private static UiText StateTag(SceneObject face)
    {
        var tag = Rect(face, "State", Bottom, new Vector2(150, 40), new Vector2(0, -26));
        Panel(tag, Ink, 20).Shadow = false;
        return Label(tag.SceneObject, "", 26, offset: new Vector2(0, 1), outline: 0);
    }

    /// <summary>The fallen card: greyed over, with a red cross and "KO".</summary>
    private static SceneObject DeadMark(SceneObject card)
    {
        var veil = Stretch(card, "Dead");
        Panel(veil, new Colour(0.12f, 0.1f, 0.2f, 0.62f), 34).Shadow = false;
        Icon(veil.SceneObject, "cross", Centre, new Vector2(0, 40), 170).Colour = Colour.FromBytes(255, 110, 110);
        var ko = Rect(veil.SceneObject, "KO", Bottom, new Vector2(130, 60), new Vector2(0, 40));
        Panel(ko, PetCardFace.HealthRed, 30).OutlineWidth = 4;
        Label(ko.SceneObject, "KO", 42, offset: new Vector2(0, 2), outline: 5);
        return veil.SceneObject;
    }

    protected override void OnCreate() => mButton.OnClick += OnButtonClicked;

    public void OnButtonClicked() => OnClicked?.Invoke(this);

    public UIPetInfo Init(InBattlePetData data)
    {
        PetData = data;
        avatarImage.Sprite = data.Icon;
        damageText.Text = CountText.Of(data.Damage);
        hpText.Text = CountText.Of(data.HP);
        levelText.Text = "Lv." + data.Level.ToString(CultureInfo.InvariantCulture);
        return this;
    }

    public UIPetInfo SetDead(bool dead)
    {
        IsDead = dead;
        deadImage?.SetActive(dead);
        return this;
    }

    public UIPetInfo SetSelected(bool selected)
    {
        IsSelected = selected;
        selectedImage?.SetActive(selected);
        World.Tweens.Kill(body);
        body.ScaleTo(selected ? SelectedScale : 1f, 0.5f);
        return this;
    }

    public UIPetInfo SetPetBattleState(PetBattleState state)
    {
        stateText.Text = state switch
        {
            PetBattleState.InBattle => nameof(PetBattleState.InBattle),
            PetBattleState.Dead => nameof(PetBattleState.Dead),
            _ => nameof(PetBattleState.InBag),
        };
        return this;
    }
}
