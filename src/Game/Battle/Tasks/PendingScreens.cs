/*
 * Adds battle members to the UI panels through extension blocks and keeps their state outside the
 * panel objects. Cards, click handlers and revive state sit in weak tables keyed by panel
 * instance, so an entry lasts no longer than its panel. The attack-picked handler is one static
 * field shared by every picker.
 */
using System.Runtime.CompilerServices;

namespace PetDash.Game.Battle.Tasks;

using PetDash.Game.Data;
using PetDash.Game.UI;

/// <summary>Stand-ins until the battle screens land: the members of the team panels, the picker and the revive
/// screen that the battle uses, under their own names, so the call sites stay as they will be.</summary>
public static class PendingScreens
{
    private static readonly ConditionalWeakTable<object, List<UIPetInfo>> cards = new();
    private static readonly ConditionalWeakTable<object, Action<UIPetInfo>?> clicked = new();
    private static readonly ConditionalWeakTable<UIReviePet, ReviveState> revive = new();
    private static Action<UIXdamageItem>? attackPicked;

    private static void Load(object list, List<InBattlePetData> pets)
    {
        var infos = cards.GetOrCreateValue(list);
        // Refills the same list, so references to it stay valid, but the cards are new and start
        // alive and unselected.
        infos.Clear();
        foreach (var pet in pets) infos.Add(new UIPetInfo { PetData = pet });
    }

    extension(UIPetListInfoEnemy list)
    {
        public List<UIPetInfo> UIPetInfos => cards.GetOrCreateValue(list);

        public void LoadData(string nameGroup, List<InBattlePetData> pets)
        {
            list.enemyNameText.Text = nameGroup;
            Load(list, pets);
        }

        // Calls complete after half a second, not at once.
        public void ShowInfo(Action complete) => list.Delay(0.5f, complete);
    }

    extension(UIPetListInfoPlayer list)
    {
        public List<UIPetInfo> UIPetInfos => cards.GetOrCreateValue(list);

        public Action<UIPetInfo>? OnClickedUIPetItem
        {
            get => clicked.TryGetValue(list, out var a) ? a : null;
            // Replaces any earlier handler; null clears it.
            set => clicked.AddOrUpdate(list, value);
        }

        public void LoadData(List<InBattlePetData> pets) => Load(list, pets);
    }

    extension(UIPickAttack)
    {
        public static Action<UIXdamageItem>? OnAttackPicked
        {
            get => attackPicked;
            set => attackPicked = value;
        }
    }

    extension(UIPickAttack picker)
    {
        public void LoopArrow() { }
    }

    extension(UIReviePet screen)
    {
        public bool IsShowing => screen.SceneObject.ActiveSelf;

        public bool IsWatchedAd
        {
            // Creates the state on first access, so an untouched screen reads false.
            get => revive.GetOrCreateValue(screen).WatchedAd;
            set => revive.GetOrCreateValue(screen).WatchedAd = value;
        }

        // Sets only the card; WatchedAd keeps its value.
        public void Init(UIPetInfo card) => revive.GetOrCreateValue(screen).Card = card;
    }

    private sealed class ReviveState
    {
        public bool WatchedAd;
        public UIPetInfo? Card;
    }
}
