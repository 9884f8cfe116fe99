namespace PetDash.Desktop.Window;

using PetDash.Engine.Scene;
using PetDash.Game.Battle;

/// <summary>
/// Open while the player's pet fires its special attack and for a second of real time after the hit (the burst,
/// the shake, the number, the slow motion), so <c>--bench battle</c> measures those frames and no others.
/// </summary>
internal sealed class SpecialHitGate
{
    private const float AfterHit = 1f;
    private readonly List<BattleUnit> units = new();
    private BattleUnit? shooter;
    private double closesAt = double.MinValue;

    public bool Open()
    {
        var world = World.Current;
        if (world == null) return false;
        shooter ??= PlayerUnit(world);
        var now = world.Time.RealTimePrecise;
        if (shooter is { IsFiringSpecial: true }) closesAt = now + AfterHit;
        return now <= closesAt;
    }

    private BattleUnit? PlayerUnit(World world)
    {
        units.Clear();
        world.FindComponents(units);
        return units.Find(u => u.Team == Team.Player);
    }
}
