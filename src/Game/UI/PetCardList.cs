namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>Fills a team panel's row with one fresh card per pet, in team order.</summary>
public static class PetCardList
{
    public static void Load(UiRect petHolder, List<UIPetInfo> cards, List<InBattlePetData> pets, Action<UIPetInfo> onClicked)
    {
        cards.Clear();
        var holder = petHolder.Transform;
        for (var i = holder.ChildCount - 1; i >= 0; i--)
        {
            // Hidden at once, so the row lays out without them before the deferred destroy.
            var old = holder.GetChild(i).SceneObject;
            old.SetActive(false);
            petHolder.World.Destroy(old);
        }
        petHolder.World.Build(() =>
        {
            foreach (var pet in pets) cards.Add(UIPetInfo.Create(petHolder.SceneObject));
        });
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            card.Transform.LocalScale = System.Numerics.Vector3.One;
            card.Init(pets[i]).SetSelected(false).SetPetBattleState(PetBattleState.InBag);
            card.OnClicked += onClicked;
        }
    }

    /// <summary>The row the cards sit in, centred in the panel.</summary>
    public static UiRect Holder(SceneObject panel, System.Numerics.Vector2 size, System.Numerics.Vector2 position)
    {
        var holder = UiParts.Rect(panel, "Pet Holder", UiParts.Centre, size, position);
        var row = holder.AddComponent<UiLayoutGroup>();
        row.Kind = UiLayoutKind.Horizontal;
        row.Spacing = 34;
        row.Alignment = UiTextAlignment.MiddleCenter;
        return holder;
    }
}
