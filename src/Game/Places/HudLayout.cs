/*
 * Builds the in-game HUD as one tree under "GameplayUI" and stores the parts that game code drives
 * in the fields of the GameplayUI component. Build runs BuildCanvas inside world.Build;
 * BuildCanvas creates the component first and the helpers then fill it. Sliding and popping
 * elements go through Slide or Pop into Keep, which files the tween in the element's
 * TweenAnimation and jumps to its end. Their ids come from UITransitionManager, so elements with
 * the same id form a group. Hand and arrow hints use endless tweens instead and bypass Keep.
 */
using System.Numerics;
using PetDash.Engine;
using Zelk;
using static PetDash.Game.UiParts;

namespace PetDash.Game;

/// <summary>
/// Builds the heads-up display over the game scene: the top bar (coins, carried items, settings), the start
/// screen (level, progress strip, shop and skin buttons, run hint), the home-area joystick and next-level
/// button, the hint panels, the screens other parts open (hidden), the loading overlay and the fade veil.
/// Elements that slide in and out carry their slide tweens, kept alive and resting on screen.
/// </summary>
public static class HudLayout
{
    /// <summary>
    /// Anchors as fractions of the parent, with (0, 0) at the bottom left and y pointing up. An
    /// offset from a top anchor therefore needs a negative y to move down into the screen.
    /// </summary>
    private static readonly Vector2 top = new(0.5f, 1), topLeft = new(0, 1), topRight = new(1, 1), bottom = new(0.5f, 0), centre = new(0.5f, 0.5f);

    public static GameplayUI Build(World world)
    {
        GameplayUI ui = null!;
        // The result comes out through the captured variable, so this relies on world.Build
        // running the callback before it returns.
        world.Build(() => ui = BuildCanvas(world));
        return ui;
    }

    private static GameplayUI BuildCanvas(World world)
    {
        // Comes before the panels because HudPanels.Build takes these previews.
        var previews = PetPreviewStage.Build(world);
        var root = world.CreateObject("GameplayUI");
        root.Layer = Layers.UI;
        root.AddComponent<UiCanvas>();
        root.AddComponent<UiGroup>();
        root.AddComponent<UITransitionManager>();
        var ui = root.AddComponent<GameplayUI>();

        // The order of these calls is also the order of the root's children: the wide joystick
        // area goes in first and the full-screen fade last, with buttons and panels between them.
        ui.joystick = Joystick(root);
        BuildStartScreen(root, ui);
        BuildTopBar(root, ui);
        BuildHomeButtons(root, ui);
        HudPanels.Build(root, ui, previews);
        ui.fadeImage = Image(Stretch(root, "Fade"), null, Colour.Black, catchesTouches: true);
        return ui;
    }

    private static UiJoystick Joystick(SceneObject root)
    {
        var area = Stretch(root, "Joystick");
        // Cuts the stretched area down to the lower 55 percent of the screen, which keeps the
        // joystick away from the top bar.
        area.AnchorMax = new Vector2(1, 0.55f);
        var stick = area.AddComponent<UiJoystick>();
        stick.HandleRange = 110;
        stick.Background = Rect(area.SceneObject, "Base", Vector2.Zero, new Vector2(300, 300));
        Image(stick.Background, "circle", new Colour(0.1f, 0.08f, 0.22f, 0.3f));
        Image(Stretch(stick.Background.SceneObject, "Rim"), "ring", new Colour(1, 1, 1, 0.85f));
        // A child of the base, so the knob moves along whenever the base is moved.
        stick.Handle = Rect(stick.Background.SceneObject, "Knob", centre, new Vector2(140, 140));
        Image(stick.Handle, "circle", Colour.White).Shadow = true;
        return stick;
    }

    private static void BuildTopBar(SceneObject root, GameplayUI ui)
    {
        var coin = Rect(root, "UIGlobalCoin", topLeft, new Vector2(270, 96), new Vector2(44, -44));
        Panel(coin, Dim, 48).Shadow = false;
        var coinContent = Stretch(coin.SceneObject, "Content");
        var counter = coin.AddComponent<UIGlobalCoin>();
        // Scaling is aimed at the inner content, which leaves the dark panel and the position that
        // the slide animates untouched.
        counter.scaleGroup = coinContent.Transform;
        counter.coinImage = Icon(coinContent.SceneObject, "coin", new Vector2(0, 0.5f), new Vector2(8, 0), 118);
        counter.mText = Label(coinContent.SceneObject, "0", 60, UiTextAlignment.MiddleLeft, new Vector2(70, 4));
        Slide(coin, new Vector2(-420, 0), UITransitionManager.Coin);

        var bar = Rect(root, "ItemStackDisplay", top, new Vector2(504, 96), new Vector2(36, -44));
        Panel(bar, Dim, 48).Shadow = false;
        Slide(bar, new Vector2(0, 240), UITransitionManager.Items);
        ui.ItemStackDisplay = bar.AddComponent<ItemStackDisplay>();
        ItemType[] kinds = { ItemType.Candy, ItemType.Mushroom, ItemType.Egg };
        // Matched to kinds by index, so both arrays must grow together. The bar's width must
        // follow as well: slots start at 12, 174 and 336, and the last one ends at 496 of 504.
        string[] icons = { "candy", "mushroom", "egg" };
        for (var i = 0; i < kinds.Length; i++)
        {
            var slot = Rect(bar.SceneObject, kinds[i] + " Counter", new Vector2(0, 0.5f), new Vector2(160, 96), new Vector2(12 + i * 162, 0));
            var content = Stretch(slot.SceneObject, "Content");
            Icon(content.SceneObject, icons[i], new Vector2(0, 0.5f), new Vector2(34, 0), 78);
            var item = slot.AddComponent<UIItem>();
            item.type = kinds[i];
            item.content = content.Transform;
            item.text = Label(content.SceneObject, "0", 48, UiTextAlignment.MiddleLeft, new Vector2(78, 4));
            // Shares the bar's id, so the counters belong to the same transition. The delays 0.18,
            // 0.26 and 0.34 make them appear one after another while the bar is sliding in.
            Pop(slot, 0.18f + 0.08f * i, UITransitionManager.Items);
        }

        ui.openSettingButton = RoundButton(root, "Open Setting Button", topRight, new Vector2(-44, -40), 124, Blue, "gear");
        Slide(ui.openSettingButton.GetComponent<UiRect>()!, new Vector2(320, 0), UITransitionManager.OpenSetting);

        var run = Rect(root, "Run Time", topLeft, new Vector2(150, 112), new Vector2(44, -160));
        Panel(run, Dim, 30).Shadow = false;
        ui.runTimeText = Text(run, "0", 54, UiTextAlignment.LowerCenter);
        Label(run.SceneObject, "TIME", 28, UiTextAlignment.UpperCenter, new Vector2(0, -8), outline: 4).Color = Gold;
        // Starts hidden; code that shows a run time has to activate the object as well as set
        // runTimeText.
        run.SceneObject.SetActive(false);
    }

    private static void BuildStartScreen(SceneObject root, GameplayUI ui)
    {
        var level = Rect(root, "Level Text", top, new Vector2(760, 150), new Vector2(0, -160));
        ui.levelText = Text(level, "Level 1", 116, outline: 10);
        ui.UILevelProgress = ProgressStrip(root);

        var hint = Rect(root, "UIHandRunTutotrial", bottom, new Vector2(900, 400), new Vector2(0, 130));
        Label(hint.SceneObject, "HOLD & DRAG TO RUN", 66, UiTextAlignment.UpperCenter, outline: 7);
        var track = Rect(hint.SceneObject, "Track", new Vector2(0.5f, 0.5f), new Vector2(620, 26), new Vector2(0, -10));
        Panel(track, new Colour(1, 1, 1, 0.55f), 13).Shadow = false;
        Icon(hint.SceneObject, "arrow", centre, new Vector2(-360, -10), 90).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Icon(hint.SceneObject, "arrow", centre, new Vector2(360, -10), 90).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var hand = Icon(hint.SceneObject, "hand", centre, new Vector2(0, -90), 190);
        hand.Shadow = true;
        var handRect = hand.GetComponent<UiRect>()!;
        // Sweeps the hand 250 units to each side, 1.1 seconds each way. The loop count of -1 means
        // no end, and SetTarget ties the tween to the hand so that it can be found by it.
        root.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(-250, -90), new Vector2(250, -90), 1.1f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        ui.UIHandRunTutotrial = hint.SceneObject;
    }

    private static UILevelProgress ProgressStrip(SceneObject root)
    {
        // Distance between neighbouring cells. The factors 5, 4, 2 and 2.5 below are worked out
        // for five cells, so a different ItemNumberCount needs them changed to stay centred.
        const float step = 150;
        var strip = Rect(root, "UILevelProgress", top, new Vector2(5 * step, 170), new Vector2(0, -345));
        var progress = strip.AddComponent<UILevelProgress>();
        var line = Rect(strip.SceneObject, "Track", centre, new Vector2(4 * step, 20), new Vector2(0, -12));
        Panel(line, Dim, 10).Shadow = false;
        var passLines = new SceneObject?[UILevelProgress.ItemNumberCount];
        for (var j = 1; j < passLines.Length; j++)
        {
            var pass = Rect(strip.SceneObject, "Pass Line " + j, centre, new Vector2(step, 20), new Vector2((j - 2.5f) * step, -12));
            Panel(pass, Gold, 10).Shadow = false;
            passLines[j] = pass.SceneObject;
        }
        progress.levelProgressItems = new LevelProgressItem[UILevelProgress.ItemNumberCount];
        for (var j = 0; j < passLines.Length; j++)
        {
            var cell = Rect(strip.SceneObject, "Level Progress Item " + j, centre, new Vector2(104, 104), new Vector2((j - 2) * step, -12));
            Image(cell, "circle", Colour.FromBytes(70, 58, 120));
            var item = cell.AddComponent<LevelProgressItem>();
            item.bg_pass = item.bg_current = "circle";
            item.bg_next = "ring";
            item.bgImage = Image(cell, "ring", Gold);
            item.passLine = passLines[j];
            // Cells are numbered from 1 at first. The invariant culture gives the same digits
            // whatever the device's language.
            item.levelText = Label(cell.SceneObject, (j + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 50, offset: new Vector2(0, 3), outline: 5);
            // The reward skin's portrait peeks out from behind the gift.
            var gift = Rect(cell.SceneObject, "Gift Box", centre, new Vector2(84, 84), new Vector2(34, 36));
            // This outer image is the one handed to the item, and the gift icon added below is a
            // separate child. PreserveAspect keeps a picture of another shape from being
            // stretched.
            item.giftBoxImage = Image(gift, "gift", Colour.White);
            item.giftBoxImage.PreserveAspect = true;
            Icon(gift.SceneObject, "gift", centre, new Vector2(-34, -40), 132).Shadow = true;
            var arrow = Icon(cell.SceneObject, "arrow", top, new Vector2(0, 52), 70);
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
            var arrowRect = arrow.GetComponent<UiRect>()!;
            root.World!.Tweens.FromTo(v => arrowRect.AnchoredPosition = v, new Vector2(0, 44), new Vector2(0, 64), 0.45f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(arrowRect);
            item.arrow = arrow;
            progress.levelProgressItems[j] = item;
        }
        return progress;
    }

    private static void BuildHomeButtons(SceneObject root, GameplayUI ui)
    {
        ui.shopButton = SideButton(root, "Shop Button", -215, Pink, "heart", "PETS");
        // Runs while the button is still active and at its final place. The skin button uses the
        // same id with a 0.06 second delay, so the two follow each other in one transition.
        Slide(ui.shopButton.GetComponent<UiRect>()!, new Vector2(320, 0), UITransitionManager.ShopPet);
        ui.playSkinButton = SideButton(root, "Play Skin Button", -395, Purple, "star", "SKINS");
        Slide(ui.playSkinButton.GetComponent<UiRect>()!, new Vector2(320, 0), UITransitionManager.ShopPet, 0.06f);
        // Both stay hidden until the start screen finds pets to trade or skins to try.
        ui.shopButton.SceneObject.SetActive(false);
        ui.playSkinButton.SceneObject.SetActive(false);

        var shield = Stretch(root, "Next Shield");
        // Catches touches over the full screen. The next level button is created after it, which
        // puts the button in front of the shield; swapping the two would cover the button.
        Image(shield, null, new Colour(0.05f, 0.03f, 0.12f, 0.55f), catchesTouches: true);
        ui.NextShield = shield.SceneObject;

        // The trailing spaces push the centred caption to the left and make room for the arrow at
        // the right edge. The leading spaces in "    HOME" below do the same for an arrow on the
        // left.
        ui.nextLevelButton = Button(root, "Next Level Button", bottom, new Vector2(660, 176), new Vector2(0, 190), Green, "NEXT LEVEL   ", 70);
        var next = ui.nextLevelButton.SceneObject;
        Icon(next, "arrow", new Vector2(1, 0.5f), new Vector2(-62, 10), 74).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var hand = Icon(next, "hand", new Vector2(1, 0), new Vector2(20, -40), 170);
        hand.Shadow = true;
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var handRect = hand.GetComponent<UiRect>()!;
        root.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(20, -40), new Vector2(-10, -10), 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        ui.handNext = hand.SceneObject;
        ui.handNext.SetActive(false);

        ui.petLandToUpgradeButton = Button(root, "Pet Land To Upgrade Button", new Vector2(0, 0), new Vector2(300, 130), new Vector2(44, 190), Orange, "    HOME", 52);
        Icon(ui.petLandToUpgradeButton.SceneObject, "arrow", new Vector2(0, 0.5f), new Vector2(56, 8), 64).Transform.LocalEulerAngles = new Vector3(0, 0, 90);
    }

    private static UiButton SideButton(SceneObject root, string name, float y, Colour colour, string icon, string caption)
    {
        var button = RoundButton(root, name, topRight, new Vector2(-44, y), 124, colour, icon);
        // The button is 124 high, so its lower edge is 62 below the middle; the caption at -84
        // hangs under it. The side buttons are 180 apart to leave room for this.
        Label(button.SceneObject, caption, 34, UiTextAlignment.MiddleCenter, new Vector2(0, -84), outline: 5);
        return button;
    }

    /// <summary>A slide in from <paramref name="offscreen"/> away, resting at its end (on screen).</summary>
    private static void Slide(UiRect rect, Vector2 offscreen, string id, float delay = 0)
    {
        // The resting place is read once, here, so the element must be positioned before Slide is
        // called. The coin panel rests at (44, -44) and starts from (-376, -44); a later move
        // would be undone when the tween plays.
        var home = rect.AnchoredPosition;
        Keep(rect, rect.World.Tweens.FromTo(v => rect.AnchoredPosition = v, home + offscreen, home, 0.4f).SetEase(Ease.OutBack).SetDelay(delay).SetId(id));
    }

    /// <summary>A pop from small to full size, resting at its end.</summary>
    private static void Pop(UiRect rect, float delay, string id)
    {
        var t = rect.Transform;
        // Only x and y grow, from 0.2 to 1. OutBack runs a little past full size before it
        // settles.
        Keep(rect, rect.World.Tweens.FromTo(v => t.LocalScale = v, new Vector3(0.2f, 0.2f, 1), Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(delay).SetId(id));
    }

    private static void Keep(UiRect rect, Tween tween)
    {
        // One TweenAnimation per element is reused, so a second tween joins the first instead of
        // adding another component.
        var animation = rect.GetComponent<TweenAnimation>() ?? rect.AddComponent<TweenAnimation>();
        // Complete jumps to the end values, so a newly built HUD shows its elements in place and
        // at full size, not at the off-screen start.
        animation.Add(tween.SetTarget(rect)).Complete();
    }
}
