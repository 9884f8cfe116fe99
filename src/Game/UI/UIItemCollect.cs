using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>
/// Items flying to their counter, several to an icon: each landing icon adds its share and what does not fill
/// an icon is added at the end. A burst asked for while one flies waits for it.
/// </summary>
public sealed class UIItemCollect : Component
{
    public const float ScaleDelay = 0.3f;

    public UiRect spawnPoint = null!;
    public UiRect candyTargetPoint = null!, mushroomTargetPoint = null!, eggTargetPoint = null!;
    public UiRect targetPoint = null!;
    public int initedNumber = 20;
    public float randomRadius = 230;

    private readonly Queue<(ItemType Type, int Amount, int ItemValue, Action OnComplete)> bursts = new();
    private FlyingIcons icons = null!;
    private Func<Vector2> target = null!;
    private ItemType type;
    private int itemValue;
    private bool running;

    public int PoolSize => icons.PoolSize;
    public int FlyingCount => icons.MovingCount;
    public bool IsCollecting => running;

    /// <summary>The layer for the flying items, spawning below the middle of the screen.</summary>
    public static UIItemCollect Build(SceneObject parent)
    {
        var layer = Stretch(parent, "UIItemCollect");
        var collect = layer.AddComponent<UIItemCollect>();
        collect.spawnPoint = Rect(layer.SceneObject, "Spawn Point", Centre, Vector2.Zero, new Vector2(0, -120));
        // Where the counters stand when the display has none to aim at.
        collect.candyTargetPoint = Rect(layer.SceneObject, "Candy Target", Top, Vector2.Zero, new Vector2(-130, -92));
        collect.mushroomTargetPoint = Rect(layer.SceneObject, "Mushroom Target", Top, Vector2.Zero, new Vector2(30, -92));
        collect.eggTargetPoint = Rect(layer.SceneObject, "Egg Target", Top, Vector2.Zero, new Vector2(190, -92));
        return collect;
    }

    protected override void OnCreate()
    {
        icons = new FlyingIcons(spawnPoint, initedNumber, randomRadius, "collect_item", Land);
        target = TargetUnderSpawn;
    }

    /// <summary>Flies <paramref name="amount"/> items, <paramref name="itemValue"/> an icon, to their counter, then runs <paramref name="onComplete"/>.</summary>
    public void Collect(ItemType type, int amount, int itemValue, Action onComplete)
    {
        if (itemValue <= 0) throw new ArgumentOutOfRangeException(nameof(itemValue), itemValue, "each icon carries at least one item");
        GetTargetPoint(type);
        bursts.Enqueue((type, amount, itemValue, onComplete));
        if (running) return;
        running = true;
        StartSequence(IE_Collect());
    }

    public UiRect GetTargetPoint(ItemType type) => type switch
    {
        ItemType.Candy => candyTargetPoint,
        ItemType.Mushroom => mushroomTargetPoint,
        ItemType.Egg => eggTargetPoint,
        _ => throw new InvalidOperationException("Target point not found"),
    };

    private IEnumerator<Wait> IE_Collect()
    {
        while (bursts.TryDequeue(out var burst))
        {
            type = burst.Type;
            itemValue = burst.ItemValue;
            targetPoint = GetTargetPoint(type);
            var sprite = DataManager.Instance.GetItemData(type).Icon ?? type.ToString().ToLowerInvariant();
            yield return Wait.Run(icons.IE_Fly(burst.Amount / itemValue, sprite, target, ScaleDelay));
            var remainder = burst.Amount % itemValue;
            if (remainder > 0) GameplayUI.Instance.AddItem(type, remainder);
            burst.OnComplete();
        }
        running = false;
    }

    protected override void OnFrame() => icons.Step(World.Time.DeltaTime);

    private void Land() => GameplayUI.Instance.AddItem(type, itemValue);

    /// <summary>The counter's icon on the display, else the kind's own target point.</summary>
    private Vector2 TargetUnderSpawn()
    {
        var display = GameplayUI.Instance?.ItemStackDisplay;
        var counter = display != null && display.uiItemDic.TryGetValue(type, out var item) && item.content.ChildCount > 0
            ? item.content.GetChild(0).SceneObject.GetComponent<UiRect>()
            : null;
        return icons.UnderSpawn((counter ?? targetPoint).ScreenPivot);
    }
}
