using PetDash.Engine;

namespace PetDash.Game;

/// <summary>One level of the progress strip: passed, current (with the arrow) or next; or the gift box.</summary>
public sealed class LevelProgressItem : Component
{
    public UiImage bgImage = null!;
    public UiImage giftBoxImage = null!;
    public UiText levelText = null!;
    public UiImage arrow = null!;
    public SceneObject? passLine;
    public string bg_pass = "progress_pass", bg_current = "progress_current", bg_next = "progress_next";

    public void SetUp(bool isgift, int level, bool iscurrent, bool ispass)
    {
        giftBoxImage.SceneObject.SetActive(isgift);
        levelText.SceneObject.SetActive(!isgift);
        levelText.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        arrow.SceneObject.SetActive(iscurrent);
        passLine?.SetActive(ispass);
        bgImage.Sprite = ispass ? bg_pass : iscurrent ? bg_current : bg_next;
    }

    public void SetSkin(string? skin) => giftBoxImage.Sprite = skin;
}
