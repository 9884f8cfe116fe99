/*
 * Builds a canvas of sample widgets in code. Build lays out the screen from top-level pieces and
 * leaves the scrolling pet row to BuildShopCard; both rely on small helpers that create an object
 * under a parent, place it by anchor and add its image or text. Most values are fixed samples,
 * such as the coins and the loading bar. Only the nested DemoDamage runs after Build, popping
 * numbers through the FloatingNumbers component on its own object.
 */
using System.Numerics;

namespace PetDash.Game.Demo;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;

/// <summary>The interface half of the showcase: counters, a shop card, fills, buttons, a joystick and floating numbers.</summary>
public static class ShowcaseInterface
{
    private static readonly Colour dim = new(0.1f, 0.08f, 0.2f, 0.45f);
    private static readonly Colour green = Colour.FromBytes(88, 204, 92);
    private static readonly Colour orange = Colour.FromBytes(255, 150, 40);
    private static readonly Colour red = Colour.FromBytes(240, 72, 80);

    public static void Build(World world)
    {
        var canvas = world.CreateObject("Showcase Canvas").AddComponent<UiCanvas>();
        var root = canvas.SceneObject;

        var stick = Rect(world, root, "Joystick", Vector2.Zero, Vector2.Zero).Stretch();
        // Limits the stretched touch area to the lower 45% of the canvas height.
        stick.AnchorMax = new Vector2(1f, 0.45f);
        var joystick = stick.AddComponent<UiJoystick>();
        joystick.Background = Rect(world, stick.SceneObject, "Base", Vector2.Zero, new Vector2(300, 300));
        joystick.Handle = Rect(world, joystick.Background.SceneObject, "Knob", Vector2.Zero, new Vector2(150, 150));
        Image(joystick.Background, "ring", new Colour(1, 1, 1, 0.8f));
        Image(joystick.Handle, "circle", Colour.White).Shadow = true;

        // The radius 55 is half the height 110, which rounds the ends fully. The pills and the
        // loading bar below follow the same rule, so change height and radius together.
        var coins = Panel(world, root, new Vector2(0, 1), new Vector2(40, -40), new Vector2(320, 110), dim, 55);
        Icon(world, coins, "coin", new Vector2(0, 0.5f), new Vector2(60, 0), 96);
        Label(world, coins, "1,250", 58, UiTextAlignment.MiddleLeft, new Vector2(120, 0));

        var level = Rect(world, root, "Level", new Vector2(0.5f, 1), new Vector2(600, 120), new Vector2(0, -60));
        var levelText = level.AddComponent<UiText>();
        levelText.Text = "Level 3";
        levelText.FontSize = 84;
        levelText.OutlineWidth = 6;

        var gear = Button(world, root, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(120, 120), Colour.FromBytes(66, 150, 255), "");
        Icon(world, gear.SceneObject, "gear", new Vector2(0.5f, 0.5f), new Vector2(0, 4), 84);

        string[] items = { "candy", "mushroom", "egg" };
        for (var i = 0; i < items.Length; i++)
        {
            // A step of 250 with a width of 230 leaves gaps of 20: the pills start at x = 40, 290
            // and 540.
            var pill = Panel(world, root, new Vector2(0, 1), new Vector2(40 + i * 250, -170), new Vector2(230, 86), dim, 43);
            Icon(world, pill, items[i], new Vector2(0, 0.5f), new Vector2(48, 0), 78);
            // Shows 12, 7 and 2.
            Label(world, pill, (12 - i * 5).ToString(System.Globalization.CultureInfo.InvariantCulture), 50, UiTextAlignment.MiddleLeft, new Vector2(100, 0));
        }

        BuildShopCard(world, root);

        var bar = Panel(world, root, new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(760, 56), new Colour(0, 0, 0, 0.35f), 28);
        // Taking 6 off each edge of the 56-high bar leaves 44, and the radius 22 is half of that,
        // so the fill follows the rounding of the bar.
        var fill = Rect(world, bar, "Fill", Vector2.Zero, Vector2.Zero).Stretch(6).AddComponent<UiImage>();
        fill.Colour = Colour.FromBytes(255, 201, 60);
        fill.CornerRadius = 22;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        // The text is not derived from FillAmount; the two have to be changed together.
        Label(world, bar, "Loading 65%", 36, UiTextAlignment.MiddleCenter, Vector2.Zero, 3);

        var timer = Rect(world, root, "Timer", new Vector2(1, 0.5f), new Vector2(200, 200), new Vector2(-150, -300));
        var back = Image(timer, "circle", new Colour(0, 0, 0, 0.3f));
        back.RaycastTarget = false;
        var sweep = Image(Rect(world, timer.SceneObject, "Sweep", Vector2.Zero, Vector2.Zero).Stretch(), "circle", Colour.FromBytes(150, 96, 240));
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillOrigin = FillOrigin.Top;
        sweep.FillAmount = 0.7f;
        Icon(world, timer.SceneObject, "gift", new Vector2(0.5f, 0.5f), new Vector2(0, 10), 120);
        Label(world, timer.SceneObject, "02:15", 40, UiTextAlignment.LowerCenter, new Vector2(0, -30), 4);

        // ShowcaseScene finds this button by the object name made from its caption. With another
        // caption that lookup finds nothing and the spring effect is skipped without an error.
        var next = Button(world, root, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(520, 150), green, "NEXT LEVEL");
        Icon(world, next.SceneObject, "arrow", new Vector2(1, 0.5f), new Vector2(-70, 8), 80).Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var hand = Icon(world, root, "hand", new Vector2(0.5f, 0), new Vector2(250, 230), 140);
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, 25);

        // The leading spaces push the centred text to the right, which leaves room for the video
        // icon. Button trims them from the object name.
        var ad = Button(world, root, new Vector2(0, 0), new Vector2(190, 130), new Vector2(300, 120), orange, "   x2");
        Icon(world, ad.SceneObject, "video", new Vector2(0, 0.5f), new Vector2(80, 6), 84);
        var close = Button(world, root, new Vector2(1, 0), new Vector2(-130, 130), new Vector2(120, 120), red, "");
        Icon(world, close.SceneObject, "cross", new Vector2(0.5f, 0.5f), new Vector2(0, 5), 70);

        var numbersLayer = Rect(world, root, "Numbers", Vector2.Zero, Vector2.Zero).Stretch();
        // Both components must sit on the same object, because DemoDamage looks for
        // FloatingNumbers with GetComponent.
        numbersLayer.AddComponent<FloatingNumbers>();
        numbersLayer.AddComponent<DemoDamage>();
    }

    /// <summary>
    /// Builds the card from the outside in: panel, title, masked view, scrolling row, then one slot
    /// for each pet. The view shows part of the row while the scroll view moves the row behind the
    /// mask.
    /// </summary>
    private static void BuildShopCard(World world, SceneObject root)
    {
        var card = Panel(world, root, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(900, 360), Colour.FromBytes(255, 246, 226), 40);
        // Panel adds a UiImage to what it returns, so the lookup cannot give null here.
        card.GetComponent<UiImage>()!.OutlineWidth = 5;
        var title = Panel(world, card, new Vector2(0.5f, 1), new Vector2(0, 50), new Vector2(420, 100), Colour.FromBytes(150, 96, 240), 40);
        Label(world, title, "PET SHOP", 54, UiTextAlignment.MiddleCenter, Vector2.Zero, 5);
        // A masked row that the finger scrolls sideways.
        var view = Rect(world, card, "Pets", Vector2.Zero, Vector2.Zero).Stretch(20);
        view.AddComponent<UiMask>();
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Vertical = false;
        scroll.Horizontal = true;
        // The width of 10 is only a start, as the layout group resizes the row to its slots. Five
        // slots of 230, four gaps of 40 and padding of 25 at both ends make 1360, wider than the
        // card's 900, so there is something to scroll.
        var content = Rect(world, view.SceneObject, "Row", new Vector2(0, 0.5f), new Vector2(10, 300));
        var row = content.AddComponent<UiLayoutGroup>();
        row.Spacing = 40;
        row.Padding = 25;
        row.Alignment = UiTextAlignment.MiddleLeft;
        row.ResizeToContent = true;
        scroll.Content = content;
        string[] pets = { "pet_Dragon_1", "pet_Bunny_2", "pet_Turtle_3", "pet_Fox_2", "pet_Owl_1" };
        for (var i = 0; i < pets.Length; i++)
        {
            // Anchor and position stay zero because the layout group arranges the slots.
            var slot = Panel(world, content.SceneObject, Vector2.Zero, Vector2.Zero, new Vector2(230, 280), Colour.White, 30);
            Icon(world, slot, pets[i], new Vector2(0.5f, 1), new Vector2(0, -85), 140);
            var stats = Rect(world, slot, "Stats", new Vector2(0.5f, 0), new Vector2(210, 90), new Vector2(0, 30));
            // Heights 0.75 and 0.25 of the 90-high box lie 22.5 above and below its middle, which
            // lines the icons up with the labels at offsets 22 and -22.
            Icon(world, stats.SceneObject, "heart", new Vector2(0, 0.75f), new Vector2(30, 0), 44);
            Icon(world, stats.SceneObject, "sword", new Vector2(0, 0.25f), new Vector2(30, 0), 44);
            // Health runs 120, 160, 200, 240, 280 and attack 35, 50, 65, 80, 95. The text is dark
            // and has no outline because the slot is white.
            Label(world, stats.SceneObject, "HP " + (120 + 40 * i), 34, UiTextAlignment.MiddleLeft, new Vector2(72, 22), 0, dark: true);
            Label(world, stats.SceneObject, "ATK " + (35 + 15 * i), 34, UiTextAlignment.MiddleLeft, new Vector2(72, -22), 0, dark: true);
            // The third pet is shown as locked, greyed out with a padlock. The check mark of the
            // first pet uses the same corner, so a slot should get only one of the two.
            if (i == 2)
            {
                slot.GetComponent<UiImage>()!.Colour = Colour.FromBytes(210, 210, 220);
                Icon(world, slot, "lock", new Vector2(1, 1), new Vector2(-30, -30), 80);
            }
            if (i == 0) Icon(world, slot, "check", new Vector2(1, 1), new Vector2(-30, -30), 70);
        }
        Icon(world, card, "star", new Vector2(0, 1), new Vector2(30, -20), 90).Transform.LocalEulerAngles = new Vector3(0, 0, 15);
    }

    /// <summary>
    /// Takes size before position, while Panel and Button take position before size. All are
    /// Vector2, so the compiler does not notice a swap.
    /// </summary>
    private static UiRect Rect(World world, SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        world.CreateObject(name, parent.Transform).AddComponent<UiRect>().Place(anchor, size, position);

    private static UiImage Image(UiRect rect, string sprite, Colour colour)
    {
        var image = rect.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        return image;
    }

    private static SceneObject Panel(World world, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Colour colour, float radius)
    {
        var rect = Rect(world, parent, "Panel", anchor, size, position);
        var image = rect.AddComponent<UiImage>();
        image.Colour = colour;
        // Only nearly opaque panels get a shadow: the card, its title and the slots do, while the
        // dim counters (alpha 0.45) and the bar (0.35) do not.
        image.RoundedPanel(radius, shadow: colour.A > 0.9f);
        return rect.SceneObject;
    }

    /// <summary>
    /// Makes a square picture whose object is named after its sprite. It sets anchors, position and
    /// size directly and does not go through Place as Rect does.
    /// </summary>
    private static SceneObject Icon(World world, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var rect = world.CreateObject(sprite, parent.Transform).AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(size, size);
        var image = rect.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Icons lie on top of buttons and must not take the touch meant for them.
        image.RaycastTarget = false;
        return rect.SceneObject;
    }

    /// <summary>
    /// Stretches the text over its parent and shifts it by the offset, so the alignment works
    /// within the parent's area.
    /// </summary>
    private static void Label(World world, SceneObject parent, string text, float size, UiTextAlignment alignment, Vector2 offset, float outline = 4, bool dark = false)
    {
        var rect = world.CreateObject("Text", parent.Transform).AddComponent<UiRect>().Stretch();
        rect.AnchoredPosition = offset;
        if (alignment is UiTextAlignment.MiddleLeft)
        {
            // Left-aligned text is narrowed by the offset and moved by half of it, so its right
            // edge stays on the parent's. With offset 120 in a panel 320 wide, the text is 200
            // wide and covers 120 to 320.
            rect.SizeDelta = new Vector2(-offset.X, 0);
            rect.AnchoredPosition = new Vector2(offset.X * 0.5f, offset.Y);
        }
        var label = rect.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.OutlineWidth = outline;
        if (dark) label.Colour = Colour.FromBytes(60, 50, 90);
    }

    private static UiButton Button(World world, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Colour colour, string text)
    {
        // The caption becomes part of the object name, which FindObject can search for; buttons
        // without a caption share the name "Button ".
        var rect = Rect(world, parent, "Button " + text.Trim(), anchor, size, position);
        var image = rect.AddComponent<UiImage>();
        image.Sprite = "button";
        image.Colour = colour;
        image.Shadow = true;
        // Without a caption no text object is made, and the caller adds an icon instead. The
        // caption sits 6 above the middle.
        if (text.Length > 0) Label(world, rect.SceneObject, text, 56, UiTextAlignment.MiddleCenter, new Vector2(0, 6), 5);
        return rect.AddComponent<UiButton>();
    }

    /// <summary>Pops a damage number over the shapes every half second.</summary>
    private sealed class DemoDamage : Component
    {
        // The numbers as text once, so popping them allocates nothing.
        private static readonly string[] damage = BuildDamage();
        private float next;
        private int count;

        private static string[] BuildDamage()
        {
            var texts = new string[40];
            // Gives "-10" to "-49".
            for (var i = 0; i < texts.Length; i++) texts[i] = (-(10 + i)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return texts;
        }

        protected override void OnFrame()
        {
            if (World.Time.Time < next) return;
            // Counts from the current time, so a long frame leads to one number and not to a burst
            // that catches up.
            next = World.Time.Time + 0.5f;
            var numbers = GetComponent<FloatingNumbers>();
            // 7 and 40 share no factor, so all 40 texts come up before one repeats: "-10", "-17",
            // "-24" and so on. The 40 must match the array length. The index uses count before the
            // increment and the position uses it after, so x runs -1, 1, 3, -3.
            numbers?.SpawnAtWorld(damage[count++ * 7 % 40], new Vector3(-3 + count % 4 * 2, 1.5f, 6));
        }
    }
}
