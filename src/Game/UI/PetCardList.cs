namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>
/// Fills a team panel's row with one card per pet, in team order. The row's cards of the last battle are used
/// again (a rematch or the next battle builds none); new ones are made only when the team is larger, and spare
/// ones are hidden.
/// </summary>
public static class PetCardList
{
    public static void Load(UiRect petHolder, List<UIPetInfo> cards, List<InBattlePetData> pets, Action<UIPetInfo> onClicked)
    {
        cards.Clear();
        var holder = petHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var kept = holder.GetChild(i).SceneObject;
            var card = kept.GetComponent<UIPetInfo>();
            var used = card != null && cards.Count < pets.Count;
            // Hidden at once, so the row lays out without it.
            kept.SetActive(used);
            if (used) cards.Add(card!);
        }
        if (cards.Count < pets.Count)
            petHolder.World.Build(() =>
            {
                while (cards.Count < pets.Count)
                {
                    var card = UIPetInfo.Create(petHolder.SceneObject);
                    card.OnClicked += onClicked;
                    cards.Add(card);
                }
            });
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            card.Transform.LocalScale = System.Numerics.Vector3.One;
            card.Init(pets[i]).SetSelected(false).SetDead(false).SetPetBattleState(PetBattleState.InBag);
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
