using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>
/// The marketing tools' own layer over the display, shown only in marketing mode: a button that opens the
/// marketing panel and one that hides and shows the whole display, for clean recordings.
/// </summary>
public sealed class UIMarketting : Component
{
    /// <summary>Above the display, below the house ads.</summary>
    public const int SortOrder = 500;

    public UiButton settingButton = null!;
    public UIPopupMkt popup = null!;
    public UiButton hideUIButton = null!;
    public UiGroup[] allCanvases = Array.Empty<UiGroup>();
    public bool showUI = true;
    private UiText hideText = null!;

    /// <summary>The layer over the display whose opacity <paramref name="display"/> is; it hides itself unless marketing mode is on.</summary>
    public static UIMarketting Build(World world, UiGroup display)
    {
        var root = world.CreateObject("UIMarketting");
        root.AddComponent<UiCanvas>().SortOrder = SortOrder;
        var tools = root.AddComponent<UIMarketting>();
        // The panel's button hides with the display; the hide button stays, to bring it all back.
        tools.settingButton = Button(root, "Marketing Button", Left, new Vector2(150, 96), new Vector2(20, 120), Orange, "MKT", 44);
        var own = tools.settingButton.AddComponent<UiGroup>();
        tools.hideUIButton = Button(root, "Hide UI Button", Left, new Vector2(150, 96), new Vector2(20, 0), Purple);
        tools.hideText = Label(tools.hideUIButton.SceneObject, "HIDE", 44, offset: new Vector2(0, 5));
        tools.allCanvases = new[] { display, own };
        tools.popup = UIPopupMkt.Build(root);
        return tools;
    }

    protected override void OnCreate()
    {
        if (!GameSetting.Instance.IsMaketingMode)
        {
            SceneObject.SetActive(false);
            return;
        }
        settingButton.OnClick += () => popup.SceneObject.SetActive(true);
        hideUIButton.OnClick += ToggleUI;
    }

    private void ToggleUI()
    {
        showUI = !showUI;
        foreach (var canvas in allCanvases) canvas.Alpha = showUI ? 1 : 0;
        hideText.Text = showUI ? "HIDE" : "SHOW";
    }
}
