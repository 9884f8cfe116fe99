/*
 * Builds and runs the screen shown before a trainer battle. Build makes the whole object tree
 * hidden and hands its parts to the component; Show then fills in both fighters and starts the
 * entrance sequence, which brings in backdrop, badge, Ready and Back in turn. Meanwhile OnFrame
 * reads the time left from DuelGate and puts the video button in Ready's place while it runs. Both
 * buttons lead to OnReadyClicked, which opens the pet choice and hides the screen; Back hides it
 * and raises OnBackClicked.
 */
using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track;

/// <summary>
/// The versus screen before a trainer battle: the player against the trainer, a bouncing VS badge, and Ready, or
/// a video that skips the wait while the time between battles runs.
/// </summary>
public sealed class VsLoadingBattle : Component
{
    /// <summary>
    /// Seconds from the start of Ready's bounce to the Back button. The bounce takes 0.5 s, so Back
    /// comes half a second after it ends.
    /// </summary>
    public const float BACK_WAIT_TIME = 1f;
    public const string FightNowPlacement = "fight_now";
    public static readonly Colour PlayerBlue = Colour.FromBytes(66, 150, 255);

    public VsBanner skeletonGraphic = null!;
    public UiGroup bg = null!;
    public UiButton readyButton = null!, backButton = null!, adsButton = null!;
    public UiImage playerImage = null!, enemyImage = null!;
    public UiText playerNameText = null!, enemyNameText = null!, timeText = null!;
    /// <summary>
    /// This name and the next go to the badge's Play; a name VsBanner does not know leaves the
    /// badge still.
    /// </summary>
    public string idle = VsBanner.Idle;
    public string animation = VsBanner.Entrance;
    /// <summary>
    /// Whole seconds last written to timeText. OnFrame writes only counts above zero, so -1 matches
    /// none of them and forces a fresh write.
    /// </summary>
    private int shownSeconds = -1;

    /// <summary>Raised by Back after the screen hides; the duel gate empties its fill area so the player must stand in it again.</summary>
    public event Action? OnBackClicked;

    /// <summary>A hidden full-screen panel: the player's blue half on top, the trainer's red half below, the badge between.</summary>
    public static VsLoadingBattle Build(SceneObject parent)
    {
        var screen = Stretch(parent, "VsLoadingBattle");
        Image(screen, null, Colour.Clear, catchesTouches: true);
        // The component is added before its buttons exist, and OnCreate subscribes to them, so the
        // fields below must be filled before OnCreate runs.
        var versus = screen.AddComponent<VsLoadingBattle>();
        var backdrop = Stretch(screen.SceneObject, "Backdrop");
        versus.bg = backdrop.AddComponent<UiGroup>();
        Image(backdrop, null, Ink);
        // Side sorts the two heights, so the player's half is anchored from 0.52 to 1 and the
        // trainer's from 0 to 0.48; the strip between is left to the ink backdrop.
        var (playerImage, playerName) = Side(backdrop.SceneObject, "Player Side", new Vector2(0, 1), new Vector2(0, 0.52f), PlayerBlue, -1);
        var (enemyImage, enemyName) = Side(backdrop.SceneObject, "Enemy Side", new Vector2(0, 0), new Vector2(0, 0.48f), UIPetListInfoEnemy.Red, 1);
        versus.playerImage = playerImage;
        versus.playerNameText = playerName;
        versus.enemyImage = enemyImage;
        versus.enemyNameText = enemyName;
        versus.skeletonGraphic = VsBanner.Build(screen.SceneObject, new Vector2(0, 0));
        versus.readyButton = Button(screen.SceneObject, "Ready Button", Bottom, new Vector2(560, 180), new Vector2(0, 140), Green, "READY!", 84);
        // Takes the same place as Ready; OnFrame keeps just one of the two active.
        versus.adsButton = Button(screen.SceneObject, "Ads Button", Bottom, new Vector2(600, 180), new Vector2(0, 140), Purple);
        Icon(versus.adsButton.SceneObject, "video", Left, new Vector2(80, 6), 110).Shadow = true;
        Label(versus.adsButton.SceneObject, "FIGHT NOW", 64, offset: new Vector2(50, 8), outline: 7);
        var wait = Rect(versus.adsButton.SceneObject, "Time", Top, new Vector2(420, 80), new Vector2(0, 70));
        Panel(wait, Dim, 40).Shadow = false;
        Label(wait.SceneObject, "NEXT IN", 38, UiTextAlignment.MiddleLeft, new Vector2(40, 2), outline: 4);
        versus.timeText = Label(wait.SceneObject, "00:00", 50, UiTextAlignment.MiddleRight, new Vector2(-40, 2), outline: 5);
        versus.backButton = RoundButton(screen.SceneObject, "Back Button", TopLeft, new Vector2(50, -50), 120, Pink, "cross");
        screen.SceneObject.SetActive(false);
        return versus;
    }

    /// <summary>One half: a tilted band of its colour with the portrait in a ring and the name on a tab.</summary>
    private static (UiImage Portrait, UiText Name) Side(SceneObject backdrop, string name, Vector2 anchorMin, Vector2 anchorMax, Colour colour, float side)
    {
        var half = backdrop.World!.CreateObject(name, backdrop.Transform).AddComponent<UiRect>();
        half.AnchorMin = new Vector2(0, MathF.Min(anchorMin.Y, anchorMax.Y));
        half.AnchorMax = new Vector2(1, MathF.Max(anchorMin.Y, anchorMax.Y));
        // Adds 400 to the stretched width, so the 6-degree tilt does not bare the sides of the
        // screen.
        half.SizeDelta = new Vector2(400, 0);
        Image(half, null, colour);
        half.Transform.LocalEulerAngles = new Vector3(0, 0, 6);
        var stripes = Rect(half.SceneObject, "Stripe", Centre, new Vector2(1700, 60), new Vector2(0, side * 260));
        Image(stripes, null, Colour.White.WithAlpha(0.16f));
        // The side value is -1 for the player and 1 for the trainer, and mirrors the layout: the
        // player's portrait lands at (-220, 80) with the name at (230, 20), the trainer's at (220,
        // 40) with the name at (-230, 100).
        var ring = Rect(half.SceneObject, "Portrait", Centre, new Vector2(400, 400), new Vector2(side * 220, -side * 20 + 60));
        Image(ring, "circle", Colour.White).Shadow = true;
        Image(Stretch(ring.SceneObject, "Inner", 16), "circle", UiParts.Cream);
        var portrait = Image(Stretch(ring.SceneObject, "Face", 40), null, Colour.White);
        portrait.PreserveAspect = true;
        // Cancels the tilt inherited from the half, so the portrait stands upright; the name tab
        // does the same.
        ring.Transform.LocalEulerAngles = new Vector3(0, 0, -6);
        var tab = Rect(half.SceneObject, "Name", Centre, new Vector2(480, 120), new Vector2(-side * 230, side * 40 + 60));
        Panel(tab, Cream, 60).OutlineWidth = 6;
        tab.Transform.LocalEulerAngles = new Vector3(0, 0, -6);
        var label = Label(tab.SceneObject, "", 62, offset: new Vector2(0, 3), outline: 0);
        label.Colour = Ink;
        return (portrait, label);
    }

    protected override void OnCreate()
    {
        readyButton.OnClick += OnReadyClicked;
        backButton.OnClick += OnBack;
        adsButton.OnClick += OnAdsClicked;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        // Ready stays at zero size until the entrance scales it up, even when OnFrame has already
        // made it active.
        readyButton.Transform.LocalScale = Vector3.Zero;
        var player = DataHelper.GetCurrentPlayerData();
        var enemy = DataHelper.GetCurrentEnemyData();
        playerImage.Sprite = player.VsIcon;
        playerNameText.Text = player.CallName;
        enemyImage.Sprite = enemy.VsIcon;
        enemyNameText.Text = enemy.Name;
        shownSeconds = -1;
        StartSequence(IE_Entrance());
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Takes about 1.75 s in all: 0.2 s of fade, 0.55 s of badge, then BACK_WAIT_TIME while Ready
    /// bounces in.
    /// </summary>
    private IEnumerator<Wait> IE_Entrance()
    {
        bg.SceneObject.SetActive(true);
        backButton.SceneObject.SetActive(false);
        skeletonGraphic.SceneObject.SetActive(false);
        bg.Alpha = 0;
        yield return Wait.For(bg.FadeTo(1f, 0.2f).SetEase(Ease.InOutSine));
        skeletonGraphic.SceneObject.SetActive(true);
        // Must not loop: the wait below needs IsComplete, which an endless animation does not
        // reach, and Ready and Back would then not appear.
        skeletonGraphic.Play(animation, loop: false);
        yield return Wait.Until(() => skeletonGraphic.IsComplete);
        readyButton.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce);
        skeletonGraphic.Play(idle, loop: true);
        yield return Wait.ForSeconds(BACK_WAIT_TIME);
        backButton.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        // The cast drops the fraction, so Ready is offered once less than a second is left. 75.8 s
        // gives 75 and reads "01:15"; with no hour part, an hour reads "60:00".
        var left = (int)DuelGate.GetCatchTimeOut().TotalSeconds;
        var waiting = left > 0;
        timeText.SceneObject.SetActive(waiting);
        adsButton.SceneObject.SetActive(waiting);
        readyButton.SceneObject.SetActive(!waiting);
        // Builds the text only when the whole second changes, not on each frame.
        if (!waiting || left == shownSeconds) return;
        shownSeconds = left;
        timeText.Text = (left / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (left % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Also the callback of the video button, so both ways clear IsCatchPet before the pet choice
    /// opens.
    /// </summary>
    public void OnReadyClicked()
    {
        Gameplay.IsCatchPet = false;
        GameplayUI.Instance.UIChoicePetBattle.Show();
        Hide();
    }

    /// <summary>
    /// Leaves the screen up; it closes only when the ad call invokes OnReadyClicked.
    /// </summary>
    public void OnAdsClicked() => Ads.ShowVideoReward(OnReadyClicked, FightNowPlacement);

    public void OnBack()
    {
        // Hidden first, so handlers of OnBackClicked find the screen already inactive.
        Hide();
        OnBackClicked?.Invoke();
    }
}
