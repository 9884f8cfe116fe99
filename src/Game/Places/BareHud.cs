/*
 * Builds the whole display in code under one canvas object and returns the GameplayUI that holds
 * references to its parts. Local helpers make the texts, buttons and empty panels; the item
 * counters, joystick, fade, loading screen and tutorial box are put together by hand first. Those
 * pieces and the helpers' results are then gathered in the GameplayUI, which joins the canvas
 * last. Other game code reaches the elements through it, as the pet's running state does with the
 * joystick.
 */
using System.Numerics;
using PetDash.Engine;

namespace PetDash.Game;

/// <summary>The smallest display the game runs with: every element the game switches, plainly laid out.</summary>
internal static class BareHud
{
    public static GameplayUI Build(World world)
    {
        var canvas = world.CreateObject("HUD");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Stretch();
        canvas.AddComponent<UiGroup>();
        canvas.AddComponent<UITransitionManager>();
        // Places a line of text at an offset from an anchor, where (0, 0) is the bottom left of
        // the canvas and (1, 1) the top right. The box is 1.4 times the font size high, so size 60
        // gets 84, which leaves room for the outline.
        UiText Text(string name, Vector2 anchor, Vector2 at, float size, string text)
        {
            var o = canvas.CreateChild(name);
            o.AddComponent<UiRect>().Place(anchor, new Vector2(900, size * 1.4f), at);
            return o.AddComponent(new UiText { Text = text, FontSize = size, OutlineWidth = 4 });
        }
        // The image and the button sit on the same object, while the label is a child stretched
        // over it, so the text follows whatever size the button is given.
        UiButton Button(string name, Vector2 anchor, Vector2 at, Vector2 size, string label, string colour)
        {
            var o = canvas.CreateChild(name);
            o.AddComponent<UiRect>().Place(anchor, size, at);
            o.AddComponent(new UiImage { Color = Colour.FromHex(colour) }).RoundedPanel();
            var b = o.AddComponent<UiButton>();
            var t = o.CreateChild("Label");
            t.AddComponent<UiRect>().Stretch();
            t.AddComponent(new UiText { Text = label, FontSize = 56, OutlineWidth = 3 });
            return b;
        }
        // Gives a bare object with no visuals, enough for a field that needs something to switch
        // on or off or to carry a component.
        SceneObject Panel(string name) => canvas.CreateChild(name);
        var stackDisplay = canvas.CreateChild("Items").AddComponent<ItemStackDisplay>();
        // The three counters stand side by side at x = -200, 0 and 200, each 200 wide, so they
        // touch without overlapping. A fourth type would go to 400 and leave the row off centre.
        var x = -200f;
        foreach (var type in new[] { ItemType.Candy, ItemType.Mushroom, ItemType.Egg })
        {
            var item = stackDisplay.SceneObject.CreateChild(type.ToString());
            item.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(200, 90), new Vector2(x, -80));
            x += 200;
            var label = item.AddComponent(new UiText { Text = "0", FontSize = 52, OutlineWidth = 3 });
            // The item gets its type, its label and its own transform here, so the label has to
            // exist first.
            item.AddComponent(new UIItem { type = type, text = label, content = item.Transform });
        }
        var progress = canvas.CreateChild("Level Progress").AddComponent<UILevelProgress>();
        var joystickObject = canvas.CreateChild("Joystick");
        // The touch area is far larger than a button, 1080 by 900 at the bottom of the screen, so
        // a drag can begin nearly anywhere in the lower part.
        joystickObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(1080, 900), new Vector2(0, 450));
        var joystick = joystickObject.AddComponent<UiJoystick>();
        var fade = canvas.CreateChild("Fade");
        fade.AddComponent<UiRect>().Stretch();
        var fadeImage = fade.AddComponent(new UiImage { Color = Colour.Black });
        var loading = canvas.CreateChild("Level Loading");
        loading.AddComponent<UiRect>().Stretch();
        // The group is kept because GameplayUI takes it, not the image, as nextLevelLoadingImage;
        // it covers the background and the bar together.
        var loadingGroup = loading.AddComponent<UiGroup>();
        loading.AddComponent(new UiImage { Color = Colour.FromHex("#6A5AE0") });
        var bar = loading.CreateChild("Bar");
        bar.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.3f), new Vector2(700, 60));
        // Horizontal filling lets the bar show progress through its fill without changing its
        // rect.
        var barImage = bar.AddComponent(new UiImage { Color = Colour.FromHex("#FFD54F"), FillMethod = FillMethod.Horizontal });
        var info = canvas.CreateChild("Tutorial Info");
        var tutorialInfo = info.AddComponent(new UITutorialInfo
        {
            descriptionText = info.AddComponent<UiText>(),
            iconImage = info.AddComponent<UiImage>(),
            petgroup = info.CreateChild("Pet"),
        });
        // The Text, Button and Panel calls inside this initializer create their objects as it
        // runs, in the order written. The settings, shop and skins buttons share the right edge at
        // -200, -350 and -500; being 130 high, they keep gaps of 20.
        var ui = new GameplayUI
        {
            joystick = joystick,
            fadeImage = fadeImage,
            ItemStackDisplay = stackDisplay,
            UITutorialPickPet = Text("Pick Pet Hint", new Vector2(0.5f, 0.75f), Vector2.Zero, 64, "Tap an egg to choose your pet!").SceneObject,
            openSettingButton = Button("Settings", new Vector2(1, 1), new Vector2(-90, -200), new Vector2(130, 130), "", "#90A4AE"),
            shopButton = Button("Shop", new Vector2(1, 1), new Vector2(-90, -350), new Vector2(130, 130), "", "#FFB74D"),
            nextLevelButton = Button("Next Level", new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(560, 170), "NEXT LEVEL", "#43C463"),
            UIHandRunTutotrial = Text("Hand Hint", new Vector2(0.5f, 0.3f), Vector2.Zero, 60, "Hold & drag to run").SceneObject,
            levelText = Text("Level", new Vector2(0.5f, 1), new Vector2(0, -200), 96, "Level 1"),
            runTimeText = Text("Run Time", new Vector2(0.5f, 1), new Vector2(0, -320), 56, "0"),
            UITutorialInfo = tutorialInfo,
            handNext = Panel("Hand Next"),
            petLandToUpgradeButton = Button("Back Home", new Vector2(0, 0), new Vector2(200, 180), new Vector2(300, 130), "HOME", "#4FC3F7"),
            playSkinButton = Button("Skins", new Vector2(1, 1), new Vector2(-90, -500), new Vector2(130, 130), "", "#BA68C8"),
            NextShield = Panel("Next Shield"),
            UIPopupAds = Panel("Popup Ads"),
            UILevelProgress = progress,
            UISkinReward = Panel("Skin Reward").AddComponent<UISkinReward>(),
            nextLevelLoadingImage = loadingGroup,
            loadingFillImage = barImage,
        };
        // Added only now, with its references filled in, so the component never joins the canvas
        // half set up.
        canvas.AddComponent(ui);
        return ui;
    }
}
