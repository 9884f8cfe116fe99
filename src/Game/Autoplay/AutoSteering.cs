using System.Numerics;

namespace PetDash.Game.Autoplay;

using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Player;
using PetDash.Game.Track;

/// <summary>
/// Picks where across the road the runner should be: on the next live gate or pick-up ahead, and clear of
/// the obstacles in front. Positions are read once per level in the path frame (distance along, metres across).
/// </summary>
internal sealed class AutoSteering
{
    /// <summary>How far ahead the runner looks for something to run through.</summary>
    public const float LookAhead = 30f;

    /// <summary>How far ahead an obstacle makes the runner move aside.</summary>
    public const float ObstacleAhead = 14f;

    /// <summary>Centre-to-centre distance across the road that clears an obstacle.</summary>
    public const float ObstacleClearance = 1.7f;

    /// <summary>Metres of road kept between the runner's target and the edge.</summary>
    public const float EdgeMargin = 0.5f;

    /// <summary>A gate counts as this many metres nearer than it is: bursting one pays more than any single pick-up.</summary>
    private const float GateBonus = 12f;

    /// <summary>Metres of distance ahead that one metre sideways is worth when choosing.</summary>
    private const float SideCost = 2f;

    private readonly List<Gate> gateScratch = new();
    private readonly List<ValueItem> pickupScratch = new();
    private readonly List<Obstacle> obstacleScratch = new();
    private readonly List<Mark> goals = new();
    private readonly List<Mark> obstacles = new();
    private Level? level;

    /// <summary>Where the runner was last seen: metres along the path and across it.</summary>
    public float Distance { get; private set; }
    public float Across { get; private set; }

    /// <summary>Reads the level's gates, pick-ups and obstacles when the level changes.</summary>
    public void Watch(Level current)
    {
        if (ReferenceEquals(current, level)) return;
        level = current;
        goals.Clear();
        obstacles.Clear();
        var path = current.Path;
        var root = current.SceneObject;
        root.GetComponentsInChildren(gateScratch, includeInactive: true);
        foreach (var g in gateScratch) goals.Add(Mark.On(path, g, g.Transform.Position));
        root.GetComponentsInChildren(pickupScratch, includeInactive: true);
        foreach (var p in pickupScratch) goals.Add(Mark.On(path, p, p.Transform.Position));
        root.GetComponentsInChildren(obstacleScratch, includeInactive: true);
        foreach (var o in obstacleScratch) obstacles.Add(Mark.On(path, o, o.Transform.Position));
        gateScratch.Clear();
        pickupScratch.Clear();
        obstacleScratch.Clear();
    }

    /// <summary>Updates the runner's place in the path frame and returns the offset to steer for (metres right of the path).</summary>
    public float Steer(Player player)
    {
        if (level == null) return 0;
        var sample = player.SplineProjector.Result;
        Distance = level.Path.DistanceAt(sample.Percent);
        Across = Vector3.Dot(player.Transform.Position - sample.Position, sample.Right);
        var half = GameSetting.Instance.HalfRoadWidth - EdgeMargin;
        var target = Math.Clamp(ChooseGoal(), -half, half);
        return AvoidObstacles(target, half);
    }

    private float ChooseGoal()
    {
        var best = float.MaxValue;
        var across = 0f;
        foreach (var m in goals)
        {
            var ahead = m.Distance - Distance;
            if (ahead < 0.5f || ahead > LookAhead || !IsGoalLive(m.Target)) continue;
            var score = ahead + SideCost * MathF.Abs(m.Across - Across) - (m.Target is Gate ? GateBonus : 0);
            if (score >= best) continue;
            best = score;
            across = m.Across;
        }
        return across;
    }

    private float AvoidObstacles(float target, float half)
    {
        foreach (var m in obstacles)
        {
            var ahead = m.Distance - Distance;
            if (ahead < -1f || ahead > ObstacleAhead || !m.Target.SceneObject.ActiveInHierarchy) continue;
            if (MathF.Abs(target - m.Across) >= ObstacleClearance) continue;
            // Pass on the side nearer the wanted line, unless the road ends there.
            var left = m.Across - ObstacleClearance;
            var right = m.Across + ObstacleClearance;
            var preferRight = target >= m.Across;
            target = preferRight ? (right <= half ? right : left) : (left >= -half ? left : right);
        }
        return target;
    }

    private static bool IsGoalLive(Component c)
    {
        if (!Component.IsLive(c) || !c.SceneObject.ActiveInHierarchy) return false;
        return c switch
        {
            Gate g => !g.isDead && (g.mCollider == null || g.mCollider.Enabled),
            ValueItem v => !v.movingToPlayer && (v.Collider == null || v.Collider.Enabled),
            _ => true,
        };
    }

    private readonly record struct Mark(Component Target, float Distance, float Across)
    {
        public static Mark On(SplinePath path, Component target, Vector3 position)
        {
            var s = path.Project(position);
            return new Mark(target, path.DistanceAt(s.Percent), Vector3.Dot(position - s.Position, s.Right));
        }
    }
}
