using System.Numerics;
using static PetDash.Game.UI.UiParts;

namespace PetDash.Game.UI;

using PetDash.Engine.Scene;
using PetDash.Engine.Sequences;
using PetDash.Engine.UI;
using PetDash.Game.Data;

/// <summary>
/// Coins flying to the coin counter: a burst springs out of the spawn point and each coin is credited as it
/// lands. A burst asked for while one flies waits for it, so both are paid in full.
/// </summary>
public sealed class UICoinCollect : Component
{
    public UiRect spawnPoint = null!;
    public UiRect targetPoint = null!;
    public int initedNumber = 20;
    public float randomRadius = 230;

    private readonly Queue<(int Amount, int CoinValue, Action OnComplete)> bursts = new();
    private FlyingIcons icons = null!;
    private Func<Vector2> target = null!;
    private UiRect? counter;
    private int coinValue;
    private bool running;

    public int PoolSize => icons.PoolSize;
    public int FlyingCount => icons.MovingCount;
    public bool IsCollecting => running;

    /// <summary>The layer for the flying coins, spawning below the middle of the screen.</summary>
    public static UICoinCollect Build(SceneObject parent)
    {
        var layer = Stretch(parent, "UICoinCollect");
        var collect = layer.AddComponent<UICoinCollect>();
        collect.spawnPoint = Rect(layer.SceneObject, "Spawn Point", Centre, Vector2.Zero, new Vector2(0, -120));
        // Where the counter stands when the display has one to aim at.
        collect.targetPoint = Rect(layer.SceneObject, "Target Point", TopLeft, Vector2.Zero, new Vector2(110, -92));
        return collect;
    }

    protected override void OnCreate()
    {
        icons = new FlyingIcons(spawnPoint, initedNumber, randomRadius, "gems_claim", Land);
        target = TargetUnderSpawn;
    }

    protected override void OnStart() => counter = World.FindComponent<UIGlobalCoin>()?.coinImage?.GetComponent<UiRect>();

    /// <summary>Flies <paramref name="amount"/> coins worth <paramref name="coinValue"/> each to the counter, then runs <paramref name="onComplete"/>.</summary>
    public void Collect(int amount, int coinValue, Action onComplete)
    {
        bursts.Enqueue((amount, coinValue, onComplete));
        if (running) return;
        running = true;
        StartSequence(IE_Collect());
    }

    private IEnumerator<Wait> IE_Collect()
    {
        while (bursts.TryDequeue(out var burst))
        {
            coinValue = burst.CoinValue;
            yield return Wait.Run(icons.IE_Fly(burst.Amount, "coin", target, 0));
            burst.OnComplete();
        }
        running = false;
    }

    protected override void OnFrame() => icons.Step(World.Time.DeltaTime);

    private void Land() => Profile.Instance.CoinAmount = Saturating.Add(Profile.Instance.CoinAmount, coinValue);

    private Vector2 TargetUnderSpawn() => icons.UnderSpawn((counter ?? targetPoint).ScreenPivot);
}
