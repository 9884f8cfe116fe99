/*
 * Builds and updates one cell of the level strip. Build assembles the disc, number, gift and arrow
 * once and keeps references to the parts that change. SetUp then picks which of them show and
 * which sprite the disc gets, and it can be called again for another level. SetSkin swaps only the
 * giftBoxImage sprite, which SetUp leaves alone.
 */
using System.Globalization;
using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;

/// <summary>One level of the progress strip: passed, current (with the arrow) or next; or the gift box.</summary>
public sealed class LevelProgressItem : Component
{
    public UiImage bgImage = null!;
    public UiImage giftBoxImage = null!;
    public UiText levelText = null!;
    public UiImage arrow = null!;
    public SceneObject? passLine;
    public string bg_pass = "progress_pass", bg_current = "progress_current", bg_next = "progress_next";

    /// <summary>The <paramref name="index"/>th cell of the strip: a disc with its number, the gift and the bobbing arrow.</summary>
    public static LevelProgressItem Build(SceneObject strip, int index, Vector2 position, SceneObject? passLine)
    {
        var cell = Rect(strip, "Level Progress Item " + index, Centre, new Vector2(104, 104), position);
        Image(cell, "circle", Colour.FromBytes(70, 58, 120));
        var item = cell.AddComponent<LevelProgressItem>();
        // Replaces the field defaults: passed and current cells share the filled circle and are
        // told apart by the arrow and the pass line, while a next cell gets the ring.
        item.bg_pass = item.bg_current = "circle";
        item.bg_next = "ring";
        item.bgImage = Image(cell, "ring", Gold);
        item.passLine = passLine;
        // Index 0 reads "1" here; SetUp later writes its level as given, without adding one.
        item.levelText = Label(cell.SceneObject, (index + 1).ToString(CultureInfo.InvariantCulture), 50, offset: new Vector2(0, 3), outline: 5);
        // The reward skin's portrait peeks out from behind the gift.
        var gift = Rect(cell.SceneObject, "Gift Box", Centre, new Vector2(84, 84), new Vector2(34, 36));
        item.giftBoxImage = Image(gift, "gift", Colour.White);
        item.giftBoxImage.PreserveAspect = true;
        Icon(gift.SceneObject, "gift", Centre, new Vector2(-34, -40), 132).Shadow = true;
        var arrow = Icon(cell.SceneObject, "arrow", Top, new Vector2(0, 52), 70);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var arrowRect = arrow.GetComponent<UiRect>()!;
        // Swings the arrow's height between 44 and 64, 0.45 s each way, without end. The setter
        // writes the whole position, so the 52 given above does not last.
        strip.World!.Tweens.FromTo(v => arrowRect.AnchoredPosition = v, new Vector2(0, 44), new Vector2(0, 64), 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(arrowRect);
        item.arrow = arrow;
        return item;
    }

    public void SetUp(bool isgift, int level, bool iscurrent, bool ispass)
    {
        giftBoxImage.SceneObject.SetActive(isgift);
        levelText.SceneObject.SetActive(!isgift);
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        arrow.SceneObject.SetActive(iscurrent);
        passLine?.SetActive(ispass);
        // Passed wins over current: with both flags set the disc takes bg_pass, though the arrow
        // still shows.
        bgImage.Sprite = ispass ? bg_pass : iscurrent ? bg_current : bg_next;
    }

    public void SetSkin(string? skin) => giftBoxImage.Sprite = skin;
}
