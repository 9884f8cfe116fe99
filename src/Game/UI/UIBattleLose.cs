using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Advertising;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;

/// <summary>The screen of a lost trainer battle: a rematch for a video while rematches are left, or leave.</summary>
public sealed class UIBattleLose : Component
{
    public const string RematchPlacement = "rematch";
    public const string LeavePlacement = "battle_lose";

    public UiButton rematchButton = null!, nothankButton = null!;

    /// <summary>Raised once the rematch video was watched, after the screen hides; the battle reloads and fights again.</summary>
    public event Action? OnRematch;

    /// <summary>A hidden popup card titled "DEFEAT": a broken heart, the rematch offer and "No thanks".</summary>
    public static UIBattleLose Build(SceneObject parent)
    {
        var (screen, card) = PopupCard(parent, "UIBattleLose", new Vector2(840, 900), new Vector2(520, 140), UIPetListInfoEnemy.Red, "DEFEAT");
        var lose = screen.AddComponent<UIBattleLose>();
        var picture = Rect(card.SceneObject, "Picture", Top, new Vector2(380, 300), new Vector2(0, -120));
        Image(picture, "circle", Colour.FromBytes(214, 226, 255));
        Icon(picture.SceneObject, "heart", Centre, new Vector2(0, 0), 230).Colour = Colour.FromBytes(170, 170, 190);
        Icon(picture.SceneObject, "cross", Centre, new Vector2(0, 0), 130).Colour = UIPetListInfoEnemy.Red;
        var text = Label(card.SceneObject, "Your team is out of strength!", 50, UiTextAlignment.MiddleCenter, new Vector2(0, -10), outline: 0);
        text.Colour = Ink;
        text.GetComponent<UiRect>()!.SizeDelta = new Vector2(-80, -780);
        text.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 10);
        lose.rematchButton = VideoButton(card.SceneObject, "Rematch Button", "REMATCH");
        lose.nothankButton = NoThanksButton(card.SceneObject);
        screen.SceneObject.SetActive(false);
        return lose;
    }

    protected override void OnCreate()
    {
        rematchButton.OnClick += OnRematchClicked;
        nothankButton.OnClick += OnNoThanksClicked;
    }

    // The count is the loads since Fight: with one rematch allowed the first loss offers it and the rematch's does not.
    protected override void OnEnable() =>
        rematchButton.SceneObject.SetActive(GameSetting.Instance.ReMatchNumber >= Gameplay.Instance.CurrentEnemyBattleCount);

    public void OnRematchClicked() => Ads.ShowVideoReward(OnRematchWatched, RematchPlacement);

    private void OnRematchWatched()
    {
        SceneObject.SetActive(false);
        OnRematch?.Invoke();
    }

    public void OnNoThanksClicked() => Ads.ShowInterstitial(LeavePlacement, Leave);

    private void Leave()
    {
        SceneObject.SetActive(false);
        TeleportManager.Instance.GoOutBattle(false);
    }
}
