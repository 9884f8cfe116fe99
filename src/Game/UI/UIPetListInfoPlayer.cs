using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>The player's team list during a battle: a tap on a living card sends that pet.</summary>
public sealed class UIPetListInfoPlayer : Component
{
    /// <summary>The team's cards in team order.</summary>
    public readonly List<UIPetInfo> UIPetInfos = new();

    public UiRect petHolder = null!;
    public SceneObject? handTut;

    /// <summary>Raised with a tapped card whose pet can still fight.</summary>
    public event Action<UIPetInfo>? OnClickedUIPetItem;

    /// <summary>A hidden band at the bottom of the screen titled "YOUR TEAM", with a hand that points at the first card.</summary>
    public static UIPetListInfoPlayer Build(SceneObject parent)
    {
        var band = Rect(parent, "UIPlayerPetList", Bottom, new Vector2(1040, 470), new Vector2(0, 60));
        Panel(band, Dim, 60).Shadow = false;
        var list = band.AddComponent<UIPetListInfoPlayer>();
        var title = Rect(band.SceneObject, "Title", Top, new Vector2(520, 96), new Vector2(0, 40));
        Panel(title, Green, 48).OutlineWidth = 6;
        Label(title.SceneObject, "PICK A PET", 56, offset: new Vector2(0, 3), outline: 7);
        list.petHolder = PetCardList.Holder(band.SceneObject, new Vector2(1000, 340), new Vector2(0, -30));
        var hand = Icon(band.SceneObject, "hand", Centre, new Vector2(-150, -215), 150);
        hand.Shadow = true;
        var handRect = hand.GetComponent<UiRect>()!;
        parent.World!.Tweens.FromTo(v => handRect.AnchoredPosition = v, new Vector2(-150, -215), new Vector2(-170, -190), 0.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(handRect);
        list.handTut = hand.SceneObject;
        band.SceneObject.SetActive(false);
        return list;
    }

    public void LoadData(List<InBattlePetData> pets)
    {
        PetCardList.Load(petHolder, UIPetInfos, pets, OnPetClicked);
        handTut?.SetActive(!Profile.Instance.UserData.IsTutorialBattleComplete);
    }

    public void OnPetClicked(UIPetInfo card)
    {
        handTut?.SetActive(false);
        if (card.IsDead) return;
        OnClickedUIPetItem?.Invoke(card);
    }
}
