/*
 * Builds a reusable full-screen ad card and runs it from Show to Close. Show stores the listener,
 * resets the run and reports the display and its revenue; OnFrame then feeds real time to Tick,
 * which moves the bar, the countdown, the close button and the reward. The close button and the
 * end of the time both lead to Close, which reports the card hidden. The stored listener doubles
 * as the showing flag, so a card is up exactly while it is not null.
 */
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;

/// <summary>
/// A full-screen house ad: art, a title, a bar that runs out on real time (game time is paused under it) and
/// a countdown that gives way to the close button. A rewarded card pays when its time has run out; closed
/// before that, it pays nothing.
/// </summary>
public sealed class HouseAdCard : Component
{
    /// <summary>
    /// Keeps a rewarded card up a little after it has paid, so the changed caption can be read:
    /// with 5 seconds to run, it closes itself at 5.8.
    /// </summary>
    private const float EarnedSeconds = 0.8f;
    /// <summary>
    /// The index is the number shown, so Tick caps the countdown at the last entry, 9.
    /// </summary>
    private static readonly string[] digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private HouseAdLook look = null!;
    private AdKind kind;
    private UiImage timeBar = null!;
    private UiText countdown = null!;
    private UiText caption = null!;
    private SceneObject countdownBadge = null!;
    private UiButton closeButton = null!;
    private Transform card = null!;
    private IAdEvents? events;
    private float elapsed;
    private bool earned;
    /// <summary>
    /// No digit has index -1, so the first Tick after a reset writes the countdown text.
    /// </summary>
    private int shownSecond = -1;

    public AdKind Kind => kind;
    public bool IsShowing => events != null;
    public UiButton CloseButton => closeButton;
    public bool CloseOffered => closeButton.SceneObject.ActiveSelf;

    /// <summary>A hidden card of <paramref name="look"/> on <paramref name="parent"/>.</summary>
    public static HouseAdCard Build(SceneObject parent, AdKind kind, HouseAdLook look)
    {
        var screen = Stretch(parent, "House " + kind);
        Image(screen, null, new Colour(0.04f, 0.02f, 0.1f, 0.82f), catchesTouches: true);
        var ad = screen.AddComponent<HouseAdCard>();
        ad.kind = kind;
        ad.look = look;

        var card = Rect(screen.SceneObject, "Card", Centre, new Vector2(900, 1420), new Vector2(0, 20));
        Panel(card, look.Back, 64).OutlineWidth = 8;
        // Only this inner panel is scaled by the opening animation; the dark screen behind it
        // keeps its size.
        ad.card = card.Transform;
        BuildArt(card.SceneObject, look);
        // The badge widens with its text: "AD" gives 2 * 30 + 70 = 130, and "REWARDED VIDEO" gives
        // 14 * 30 + 70 = 490.
        var badge = Rect(card.SceneObject, "Badge", TopLeft, new Vector2(look.Badge.Length * 30 + 70, 74), new Vector2(36, -36));
        Panel(badge, look.Accent, 37).OutlineWidth = 5;
        Label(badge.SceneObject, look.Badge, 40, offset: new Vector2(0, 3), outline: 4);

        var title = Rect(card.SceneObject, "Title", Centre, new Vector2(840, 170), new Vector2(0, -170));
        Text(title, look.Title, 124, outline: 12);
        var line = Rect(card.SceneObject, "Line", Centre, new Vector2(760, 140), new Vector2(0, -300));
        Text(line, look.Line, 50, outline: 5).Wrap = true;

        var pill = Rect(card.SceneObject, "Caption", Bottom, new Vector2(640, 130), new Vector2(0, 150));
        Image(pill, "button", look.Accent).Shadow = true;
        ad.caption = Label(pill.SceneObject, look.Caption, 56, offset: new Vector2(0, 6), outline: 6);
        ad.timeBar = Bar(card.SceneObject, "Time", Bottom, new Vector2(760, 44), new Vector2(0, 66), Cream);

        // A video can be left at once, so its countdown stands beside the close button, not under it.
        var round = Rect(card.SceneObject, "Countdown", TopRight, new Vector2(110, 110), new Vector2(look.Rewards ? -160 : -30, -30));
        Image(round, "circle", Ink).Shadow = true;
        Image(Stretch(round.SceneObject, "Face", 8), "circle", Dim);
        ad.countdown = Label(round.SceneObject, "", 60, offset: new Vector2(0, 3), outline: 5);
        ad.countdownBadge = round.SceneObject;
        ad.closeButton = RoundButton(card.SceneObject, "Close Button", TopRight, new Vector2(-30, -30), 110, Pink, "cross");
        ad.closeButton.OnClick += ad.Close;
        screen.SceneObject.SetActive(false);
        return ad;
    }

    /// <summary>A glowing disc with the look's three pictures, the middle one large.</summary>
    private static void BuildArt(SceneObject card, HouseAdLook look)
    {
        var glow = Rect(card, "Glow", Centre, new Vector2(620, 620), new Vector2(0, 250));
        Image(glow, "circle", look.Accent.WithAlpha(0.35f));
        Image(Stretch(glow.SceneObject, "Inner", 70), "circle", Cream.WithAlpha(0.5f));
        // Art needs at least three entries. The middle one is added last, so it lies over the two
        // at the sides.
        Icon(glow.SceneObject, look.Art[0], Centre, new Vector2(-230, -170), 220).Shadow = true;
        Icon(glow.SceneObject, look.Art[2], Centre, new Vector2(230, -170), 220).Shadow = true;
        var hero = Icon(glow.SceneObject, look.Art[1], Centre, new Vector2(0, 10), 400);
        hero.Shadow = true;
        hero.Transform.ScaleTo(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime().SetTarget(hero);
    }

    /// <summary>Puts the card up; what happens to it goes to <paramref name="to"/>.</summary>
    public void Show(string placement, IAdEvents to)
    {
        events = to;
        elapsed = 0;
        earned = false;
        shownSecond = -1;
        caption.Text = look.Caption;
        // A CloseAfter of 0, as on the rewarded card, offers the button at once; the interstitial
        // waits 2 seconds.
        closeButton.SceneObject.SetActive(look.CloseAfter <= 0);
        countdownBadge.SetActive(look.CloseAfter > 0 || look.Rewards);
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        card.LocalScale = new Vector3(0.6f);
        card.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetRealTime().SetTarget(card);
        // Sets the bar and the countdown before the first frame: a 5-second card opens with an
        // empty bar and "5".
        Tick(0);
        to.OnAdDisplayed(kind);
        to.OnAdRevenuePaid(kind, AdRevenue.House(kind, placement));
    }

    protected override void OnFrame()
    {
        if (events != null) Tick(World.Time.UnscaledDeltaTime);
    }

    private void Tick(float realDelta)
    {
        elapsed += realDelta;
        var left = MathF.Max(0, look.Seconds - elapsed);
        // The bar fills from 0 to 1. The clamp holds it at full while a rewarded card lingers,
        // when 5.8 / 5 would give 1.16.
        timeBar.FillAmount = Mathx.Clamp01(elapsed / look.Seconds);
        if (!closeButton.SceneObject.ActiveSelf && elapsed >= look.CloseAfter)
        {
            closeButton.SceneObject.SetActive(true);
            if (!look.Rewards) countdownBadge.SetActive(false);
        }
        // Rounding up keeps "1" on show until the time is really over: 4.2 seconds left reads 5,
        // and only 0 reads 0.
        var second = Math.Min(digits.Length - 1, (int)MathF.Ceiling(left));
        if (second != shownSecond)
        {
            shownSecond = second;
            countdown.Text = digits[second];
        }
        if (left > 0) return;
        // Tick goes on running after the time is up, so the flag keeps the reward from being paid
        // again on each later frame.
        if (look.Rewards && !earned)
        {
            earned = true;
            caption.Text = "REWARD EARNED!";
            countdownBadge.SetActive(false);
            events!.OnAdRewarded();
        }
        if (elapsed >= look.Seconds + (look.Rewards ? EarnedSeconds : 0)) Close();
    }

    /// <summary>Takes the card down; a rewarded card closed before its end has paid nothing.</summary>
    public void Close()
    {
        // The listener is cleared before it is told, so a second Close does nothing, and a Show
        // made from inside OnAdHidden is not undone here.
        var to = events;
        if (to == null) return;
        events = null;
        SceneObject.SetActive(false);
        to.OnAdHidden(kind);
    }
}
