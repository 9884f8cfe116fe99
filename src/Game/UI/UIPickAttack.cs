using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Battle;
using PetDash.Game.Data;

/// <summary>
/// The choice of attack on the player's turn: an arrow sweeps over a row of damage multipliers and the attack button
/// stops it; the special attack skips the row, free in the guided first battle and for a video otherwise.
/// </summary>
public sealed class UIPickAttack : Component
{
    public const string SkillPlacement = "battle_skill";
    public const float SweepSeconds = 1f;
    public const float SpecialXDamage = 3f;
    private const float RowWidth = 900, RowHeight = 120;

    /// <summary>The row's multipliers and widths, left to right: the strong middle is the narrowest.</summary>
    private static readonly (float XDamage, float Width, byte R, byte G, byte B)[] cells =
    {
        (1f, 150, 92, 160, 255), (1.5f, 130, 88, 204, 92), (2f, 120, 255, 201, 60), (3f, 100, 255, 95, 90),
        (2f, 120, 255, 201, 60), (1.5f, 130, 88, 204, 92), (1f, 150, 92, 160, 255),
    };

    public static event Action? OnShow;
    public static event Action<UIXdamageItem>? OnAttackPicked;

    public UiButton normalAttackButton = null!, videoSpecialAttackButton = null!, firstSpecialAttackButton = null!;
    public UIXdamageItem[] items = Array.Empty<UIXdamageItem>();
    public UiRect arrow = null!;
    public UiImage imageArrow = null!;
    public UiRect itemsHolder = null!;
    public UiRect startArrowPoint = null!, endArrowPoint = null!;
    public UIXdamageItem specialXDamage = null!;
    public int index;
    public SceneObject handOnNormalAttack = null!, handOnSpecialAttack = null!;
    public SceneObject blockNormalAttack = null!, blockspecialAttack = null!;

    /// <summary>
    /// The battle's count of pickers shown in this battle: returns the count before this showing and counts it.
    /// The battle controller wires it (<c>() =&gt; ShowUIPickAttackCount++</c>); unwired, every showing is a regular one.
    /// </summary>
    public Func<int>? TakeShowUIPickAttackCount;

    private TweenHandle tween;

    internal static void ResetStatics()
    {
        OnShow = null;
        OnAttackPicked = null;
    }

    public bool FirstAttackComplete
    {
        get => Profile.Instance.UserData.FirstAttackFirst;
        set => Profile.Instance.UserData.FirstAttackFirst = value;
    }

    /// <summary>A hidden card at the bottom of the screen: the multiplier row with its arrow and the two attack buttons.</summary>
    public static UIPickAttack Build(SceneObject parent)
    {
        var card = Rect(parent, "UIPickAttack", Bottom, new Vector2(1020, 600), new Vector2(0, 60));
        Panel(card, Cream, 56).OutlineWidth = 6;
        var pick = card.AddComponent<UIPickAttack>();
        var title = Rect(card.SceneObject, "Title", Top, new Vector2(560, 110), new Vector2(0, 50));
        Panel(title, Orange, 55).OutlineWidth = 6;
        Label(title.SceneObject, "YOUR MOVE!", 64, offset: new Vector2(0, 4), outline: 7);
        BuildRow(pick, card.SceneObject);
        BuildButtons(pick, card.SceneObject);
        card.SceneObject.SetActive(false);
        return pick;
    }

    private static void BuildRow(UIPickAttack pick, SceneObject card)
    {
        var frame = Rect(card, "Row Frame", Top, new Vector2(RowWidth + 24, RowHeight + 24), new Vector2(0, -150));
        Panel(frame, Ink, 30).Shadow = false;
        pick.itemsHolder = Rect(frame.SceneObject, "Items", Centre, new Vector2(RowWidth, RowHeight));
        pick.itemsHolder.SceneObject.AddComponent<UiMask>();
        var row = pick.itemsHolder.SceneObject;
        pick.items = new UIXdamageItem[cells.Length];
        var x = -RowWidth * 0.5f;
        for (var i = 0; i < cells.Length; i++)
        {
            var (xDamage, width, r, g, b) = cells[i];
            pick.items[i] = UIXdamageItem.Build(row, x + width * 0.5f, width, RowHeight, xDamage, Colour.FromBytes(r, g, b));
            x += width;
        }
        pick.startArrowPoint = Rect(frame.SceneObject, "Start Arrow Point", Centre, new Vector2(10, 10), new Vector2(-RowWidth * 0.5f, 0));
        pick.endArrowPoint = Rect(frame.SceneObject, "End Arrow Point", Centre, new Vector2(10, 10), new Vector2(RowWidth * 0.5f, 0));
        // The arrow rides over the row's frame, so the mask does not clip its head.
        pick.arrow = Rect(frame.SceneObject, "Arrow", Centre, new Vector2(110, 250));
        var needle = Rect(pick.arrow.SceneObject, "Needle", Centre, new Vector2(14, RowHeight + 40));
        var line = Panel(needle, Colour.White, 7);
        line.OutlineWidth = 4;
        line.OutlineColour = Ink;
        pick.imageArrow = Icon(pick.arrow.SceneObject, "arrow", Top, new Vector2(0, -20), 100);
        pick.imageArrow.Shadow = true;
        pick.imageArrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        // What the special attack passes on; it never sits in the row, so it stays hidden.
        pick.specialXDamage = UIXdamageItem.Build(card, 0, 10, 10, SpecialXDamage, Purple);
        pick.specialXDamage.AttackType = AttackType.Special;
        pick.specialXDamage.SceneObject.SetActive(false);
    }

    private static void BuildButtons(UIPickAttack pick, SceneObject card)
    {
        pick.normalAttackButton = AttackButton(card, "Normal Attack Button", -230, Orange, "ATTACK", "sword", out pick.blockNormalAttack, out pick.handOnNormalAttack);
        pick.videoSpecialAttackButton = AttackButton(card, "Video Special Attack Button", 230, Purple, "SPECIAL", "video", out _, out _);
        pick.firstSpecialAttackButton = AttackButton(card, "First Special Attack Button", 230, Purple, "SPECIAL", "star", out pick.blockspecialAttack, out pick.handOnSpecialAttack);
        var free = Rect(pick.firstSpecialAttackButton.SceneObject, "Free", TopRight, new Vector2(130, 56), new Vector2(20, 26));
        Panel(free, Green, 28).OutlineWidth = 4;
        Label(free.SceneObject, "FREE", 36, offset: new Vector2(0, 2), outline: 4);
    }

    /// <summary>A big attack button with its icon, a lock that can cover it and a hand that can point at it.</summary>
    private static UiButton AttackButton(SceneObject card, string name, float x, Colour colour, string caption, string icon, out SceneObject blocker, out SceneObject hand)
    {
        var button = Button(card, name, Bottom, new Vector2(420, 170), new Vector2(x, 70), colour);
        var face = button.SceneObject;
        Icon(face, icon, Left, new Vector2(70, 6), 110).Shadow = true;
        Label(face, caption, 58, offset: new Vector2(45, 8), outline: 7);
        var block = Stretch(face, "Block");
        var veil = Image(block, null, new Colour(0.15f, 0.12f, 0.25f, 0.6f), catchesTouches: true);
        veil.CornerRadius = 36;
        Icon(block.SceneObject, "lock", Centre, new Vector2(0, 6), 100);
        blocker = block.SceneObject;
        var pointer = Icon(face, "hand", Bottom, new Vector2(60, -40), 150);
        pointer.Shadow = true;
        var handRect = pointer.GetComponent<UiRect>()!;
        card.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(60, -60), new Vector2(50, -25), 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        hand = pointer.SceneObject;
        blocker.SetActive(false);
        hand.SetActive(false);
        return button;
    }

    protected override void OnCreate()
    {
        normalAttackButton.OnClick += OnNormalAttackClicked;
        videoSpecialAttackButton.OnClick += OnVideoSpecialAttackClicked;
        firstSpecialAttackButton.OnClick += OnFirstSpecialButtonClicked;
        startArrowPoint.SceneObject.SetActive(false);
        endArrowPoint.SceneObject.SetActive(false);
        arrow.AnchoredPosition = startArrowPoint.AnchoredPosition;
        tween = World.Tweens.FromTo(v => arrow.AnchoredPosition = v, startArrowPoint.AnchoredPosition, endArrowPoint.AnchoredPosition, SweepSeconds)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).OnUpdate(OnArrowUpdate).SetKeepAlive().SetTarget(arrow).Handle;
        tween.Pause();
    }

    protected override void OnEnable()
    {
        normalAttackButton.SceneObject.SetActive(true);
        OnShow?.Invoke();
        imageArrow.SceneObject.SetActive(true);
        var count = TakeShowUIPickAttackCount?.Invoke() ?? int.MaxValue;
        // Only the guided first battle offers the free special attack; a later battle with the hint's flag unset
        // (an older save, the marketing tools) must not block the normal attack for a button it does not offer.
        var guided = !FirstAttackComplete && count <= 1 && !Profile.Instance.UserData.IsTutorialBattleComplete;
        videoSpecialAttackButton.SceneObject.SetActive(!guided);
        firstSpecialAttackButton.SceneObject.SetActive(guided);
        // The guided battle's first picker takes only the normal attack, its second only the free special one.
        handOnNormalAttack.SetActive(guided && count == 0);
        blockNormalAttack.SetActive(guided && count == 1);
        handOnSpecialAttack.SetActive(guided && count == 1);
        blockspecialAttack.SetActive(guided && count == 0);
    }

    /// <summary>Starts the sweep again from the left end, on the first cell.</summary>
    public void LoopArrow()
    {
        tween.Restart();
        arrow.AnchoredPosition = startArrowPoint.AnchoredPosition;
        items[index].Select(false);
        index = 0;
        items[0].Select(true);
    }

    /// <summary>The cell under the arrow is the last one whose left edge is at or left of it.</summary>
    public void OnArrowUpdate()
    {
        var x = arrow.AnchoredPosition.X;
        var under = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].StartX > x) break;
            under = i;
        }
        if (under == index) return;
        items[index].Select(false);
        items[under].Select(true);
        index = under;
    }

    public void OnNormalAttackClicked()
    {
        if (blockNormalAttack.ActiveSelf) return;
        normalAttackButton.SceneObject.SetActive(false);
        firstSpecialAttackButton.SceneObject.SetActive(false);
        videoSpecialAttackButton.SceneObject.SetActive(false);
        tween.Pause();
        OnAttackPicked?.Invoke(items[index]);
    }

    public void OnVideoSpecialAttackClicked() => Ads.ShowVideoReward(OnSkillVideoWatched, SkillPlacement);

    private void OnSkillVideoWatched()
    {
        videoSpecialAttackButton.SceneObject.SetActive(false);
        normalAttackButton.SceneObject.SetActive(false);
        PickSpecialAttack();
    }

    public void OnFirstSpecialButtonClicked()
    {
        if (blockspecialAttack.ActiveSelf) return;
        handOnSpecialAttack.SetActive(false);
        firstSpecialAttackButton.SceneObject.SetActive(false);
        videoSpecialAttackButton.SceneObject.SetActive(false);
        PickSpecialAttack();
        FirstAttackComplete = true;
    }

    private void PickSpecialAttack()
    {
        imageArrow.SceneObject.SetActive(false);
        tween.Pause();
        OnAttackPicked?.Invoke(specialXDamage);
    }
}
