using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.Tweens;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>The enemy team's list during a battle, under the trainer's name; its cards show at half size.</summary>
public sealed class UIPetListInfoEnemy : Component
{
    public const float CardScale = 0.5f;
    public static readonly Colour Red = Colour.FromBytes(240, 72, 80);

    /// <summary>The team's cards in team order.</summary>
    public readonly List<UIPetInfo> UIPetInfos = new();

    public UiText enemyNameText = null!;
    public UiRect petHolder = null!;

    /// <summary>Raised with a tapped card whose pet can still fight.</summary>
    public event Action<UIPetInfo>? OnClickedUIPetItem;

    /// <summary>A hidden band at the top of the screen: the trainer's name on a red tab over the row of cards.</summary>
    public static UIPetListInfoEnemy Build(SceneObject parent)
    {
        var band = Rect(parent, "UIEnemyPetList", Top, new Vector2(1000, 330), new Vector2(0, -170));
        var list = band.AddComponent<UIPetListInfoEnemy>();
        var title = Rect(band.SceneObject, "Title", Top, new Vector2(600, 104));
        Panel(title, Red, 52).OutlineWidth = 6;
        list.enemyNameText = Label(title.SceneObject, "", 58, offset: new Vector2(0, 3), outline: 7);
        list.petHolder = PetCardList.Holder(band.SceneObject, new Vector2(2000, 340), new Vector2(0, -60));
        list.petHolder.Transform.LocalScale = new Vector3(CardScale);
        band.SceneObject.SetActive(false);
        return list;
    }

    public void LoadData(string nameGroup, List<InBattlePetData> pets)
    {
        enemyNameText.Text = nameGroup;
        PetCardList.Load(petHolder, UIPetInfos, pets, OnPetClicked);
    }

    /// <summary>The intro: the name tab bounces in, then the cards; <paramref name="complete"/> runs after both.</summary>
    public void ShowInfo(Action complete) => StartSequence(IE_ShowInfo(complete));

    private IEnumerator<Wait> IE_ShowInfo(Action complete)
    {
        var title = enemyNameText.Transform.Parent!;
        petHolder.Transform.LocalScale = Vector3.Zero;
        title.LocalScale = Vector3.Zero;
        yield return Wait.For(title.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce));
        yield return Wait.For(petHolder.Transform.ScaleTo(CardScale, 0.5f).SetEase(Ease.OutBounce));
        complete();
    }

    public void OnPetClicked(UIPetInfo card)
    {
        if (card.IsDead) return;
        OnClickedUIPetItem?.Invoke(card);
    }
}
