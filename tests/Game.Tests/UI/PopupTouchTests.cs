/*
 * Checks that an open popup takes the touches meant for the top-bar buttons it covers. Click
 * recorders go on three of those buttons, then the popup is shown over them and the centre of each
 * button is raycast and tapped. The raycast must land inside the popup, and the recorder list must
 * still be empty at the end.
 */
namespace PetDash.Game.Tests.UI;

using PetDash.Engine.Scene;
using PetDash.Game.Tests;
using PetDash.Game.UI;

public class PopupTouchTests
{
    public static TheoryData<string> Popups() => new() { "shop", "skins", "settings" };

    private static SceneObject Popup(GameplayUI ui, string name) => name switch
    {
        "shop" => ui.UIPetShop.SceneObject,
        "skins" => ui.UISkinSelect.SceneObject,
        _ => ui.UISetting.SceneObject,
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_drawn_over_the_top_bar_takes_the_touches_on_its_buttons(string name)
    {
        using var w = new ShopWorld();
        var hud = new[] { w.Ui.openSettingButton, w.Ui.shopButton, w.Ui.playSkinButton };
        var clicked = new List<string>();
        foreach (var b in hud) b.OnClick += () => clicked.Add(b.SceneObject.Name);
        var popup = Popup(w.Ui, name);

        foreach (var b in hud)
        {
            Assert.True(b.SceneObject.ActiveInHierarchy, b.SceneObject.Name + " is not shown");
            // Set active on each pass, so a popup that the previous tap closed is open again for
            // this button.
            popup.SetActive(true);
            w.World.StepSeconds(1);
            var at = TestWorld.ScreenCentre(b.SceneObject);
            Assert.True(w.World.Ui.Raycast(at)?.Transform.IsChildOf(popup.Transform), b.SceneObject.Name + " is over the popup");
            w.Tap(at);
            w.World.StepFrames(2);
        }
        Assert.Empty(clicked);
    }
}
