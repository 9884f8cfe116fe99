namespace PetDash.Game.Track.Factories;

using PetDash.Game.Data;
using PetDash.Game.Track;
using PetDash.Game.Track.Levels;
using PetDash.Game.Track.Templates;

/// <summary>
/// Rows and arcs of coins and items lying on the track. They belong to the level (not to a pool) and know
/// their distance along the path, which phases the coins' bobbing into a wave.
/// </summary>
public static class PickupFactory
{
    /// <summary>Top of an arc above the road: still within a runner's reach, so an arc pays off with or without a jump.</summary>
    public const float ArcHeight = 1.7f;

    /// <summary>The type of an arc of coins rather than items.</summary>
    public const string CoinType = "Coin";

    /// <summary>Half the height of the player's collector capsule.</summary>
    private const float RunnerMiddle = 1f;

    public static void Coins(LevelBuildContext c, LevelElement e) => Row(c, e, null);

    public static void Items(LevelBuildContext c, LevelElement e) => Row(c, e, ItemTypeOf(c, e));

    /// <summary>
    /// Count pick-ups rising and falling over Count × Spacing metres from the element's distance. Right after a
    /// jump pad (placed earlier in the file) they lie along the runner's flight, at its middle; elsewhere they
    /// make a low hump a runner can sweep up on foot.
    /// </summary>
    public static void Arc(LevelBuildContext c, LevelElement e)
    {
        ItemType? type = string.Equals(e.Type, CoinType, StringComparison.OrdinalIgnoreCase) ? null : ItemTypeOf(c, e);
        var count = e.Count!.Value;
        var start = c.Resolve(e.At!.Value);
        var flying = JumpArc.TryFindTakeOff(c, start, out var takeOff);
        for (var i = 0; i < count; i++)
        {
            var d = start + i * e.Spacing;
            var height = flying
                ? JumpArc.HeightAfter(d - takeOff) + RunnerMiddle - TrackPickups.VolumeCenter.Y
                : MathF.Sin((i + 0.5f) / count * MathF.PI) * ArcHeight;
            Place(c, d, e.X, height, type);
        }
    }

    private static void Row(LevelBuildContext c, LevelElement e, ItemType? type)
    {
        var from = c.Resolve(e.From!.Value);
        var to = c.Resolve(e.To!.Value);
        var step = MathF.Max(0.5f, e.Spacing);
        for (var d = from; d <= to + 1e-3f; d += step) Place(c, d, e.X, 0, type);
    }

    private static void Place(LevelBuildContext c, float distance, float x, float height, ItemType? type)
    {
        var o = c.CreateAt(type?.ToString() ?? CoinType, distance, x, height);
        ValueItem value = type is { } kind ? TrackPickups.Item(o, kind) : TrackPickups.Coin(o);
        value.OnPathDistance = distance;
    }

    private static ItemType ItemTypeOf(LevelBuildContext c, LevelElement e) =>
        Enum.TryParse<ItemType>(e.Type, ignoreCase: true, out var type) && Enum.IsDefined(type)
            ? type
            : throw new LevelFormatException($"{c.FileName}: field 'type' has unknown item kind '{e.Type}'");
}
