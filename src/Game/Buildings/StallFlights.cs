using System.Numerics;
using Zelk;

namespace PetDash.Game.Buildings;

using PetDash.Engine.Scene;
using PetDash.Engine.Tweens;
using PetDash.Game.Data;
using PetDash.Game.Track;

/// <summary>
/// Copies of coins and items hopping between the player and a stall for show: a trade has already moved the
/// counts when they leave, so a copy lost to a reset or a quit costs nothing.
/// </summary>
public static class StallFlights
{
    /// <summary>Most copies one side of a trade shows; more would only crowd the air.</summary>
    public const int MaxCopies = 5;

    public const float JumpHeight = 2.5f, Duration = 0.6f, Stagger = 0.08f;

    /// <summary>Copies for <paramref name="units"/> units: one each, at most <see cref="MaxCopies"/>.</summary>
    public static int Copies(int units) => Math.Clamp(units, 1, MaxCopies);

    public static void Coins(int units, Vector3 from, Transform to, float delay = 0) => Fly("CoinMovingItem", units, from, to, delay);

    public static void Items(ItemType type, int units, Vector3 from, Transform to, float delay = 0) => Fly(ItemTypeNames.Of(type), units, from, to, delay);

    /// <summary>Copies ride along with <paramref name="to"/> (the player walks on) and land on its origin.</summary>
    private static void Fly(string template, int units, Vector3 from, Transform to, float delay)
    {
        var world = World.Current;
        for (var i = 0; i < Copies(units); i++)
        {
            var copy = ZelkPoolManager.SpawnObject(template);
            copy.SceneObject.GetComponent<ValueItem>()?.DisalbeCollision();
            copy.SetParent(to);
            copy.Position = from + world.Random.InsideUnitSphere * 0.3f;
            copy.LocalScale = Vector3.Zero;
            var wait = delay + i * Stagger;
            copy.ScaleTo(1f, 0.2f).SetDelay(wait);
            copy.RotateLocalEulerTo(new Vector3(0, 360, 0), 1f).SetRelative().SetLoops(-1, LoopType.Incremental);
            copy.JumpLocalTo(Vector3.Zero, JumpHeight, 1, Duration).SetDelay(wait).SetEase(Ease.InSine).OnComplete(() =>
            {
                world.Tweens.Kill(copy.SceneObject);
                ZelkPoolManager.DeSpawnObject(copy);
            });
        }
    }
}
