using System.Numerics;

namespace PetDash.Engine.Navigation;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// Walks its object over the navigation surface: along a path to a destination at <see cref="Speed"/>, or by
/// displacements (<see cref="Move"/>) clamped to the walkable ground, sliding along its edges.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> corners = new();
    private int corner;
    private NavigationSurface? surface;
    private Vector3 lastPosition;

    public float Speed = 3.5f;

    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float AngularSpeed = 720f;

    public float StoppingDistance;
    public bool UpdateRotation = true;
    public bool IsStopped;

    public Vector3 Velocity { get; private set; }
    public Vector3 Destination { get; private set; }
    public bool HasPath => corner < corners.Count;
    public IReadOnlyList<Vector3> Corners => corners;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            var d = Vector3.Distance(Transform.Position, corners[corner]);
            for (var i = corner + 1; i < corners.Count; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
            return d;
        }
    }

    private NavGrid? Grid => (surface ??= World.FindComponent<NavigationSurface>())?.Grid;

    protected override void OnEnable()
    {
        lastPosition = Transform.Position;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point (snapped onto the ground when it is walkable) and forgets its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        var grid = Grid;
        Transform.Position = grid != null && grid.SamplePosition(position, 1f, out var hit) ? hit : position;
        lastPosition = Transform.Position;
    }

    /// <summary>Finds a path to <paramref name="target"/>; false (and no path) when it cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        IsStopped = false;
        var grid = Grid;
        corner = 0;
        if (grid == null || !grid.FindPath(Transform.Position, target, corners))
        {
            corners.Clear();
            return false;
        }
        corner = 1;
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        corner = 0;
    }

    /// <summary>Moves by a displacement, kept on walkable ground: blocked directions slide along the edge.</summary>
    public void Move(Vector3 displacement)
    {
        var grid = Grid;
        var p = Transform.Position;
        if (grid == null)
        {
            Transform.Position = p + displacement;
            return;
        }
        var steps = Math.Max(1, (int)MathF.Ceiling(Mathx.Horizontal(displacement).Length() / (grid.CellSize * 0.5f)));
        var step = displacement / steps;
        for (var i = 0; i < steps; i++)
        {
            if (grid.IsWalkable(p + step)) p += step;
            else if (grid.IsWalkable(p + new Vector3(step.X, 0, 0))) p += new Vector3(step.X, 0, 0);
            else if (grid.IsWalkable(p + new Vector3(0, 0, step.Z))) p += new Vector3(0, 0, step.Z);
        }
        p.Y = grid.HeightAt(p);
        Transform.Position = p;
    }

    protected override void OnFrame()
    {
        var dt = World.Time.DeltaTime;
        if (HasPath && !IsStopped && dt > 0)
        {
            var p = Transform.Position;
            var budget = Speed * dt;
            while (budget > 0 && HasPath)
            {
                var target = corners[corner];
                var to = Mathx.Horizontal(target - p);
                var d = to.Length();
                var isLast = corner == corners.Count - 1;
                var stopAt = isLast ? StoppingDistance : 0;
                if (d - stopAt <= budget)
                {
                    p += d > 0 ? to / d * MathF.Max(0, d - stopAt) : Vector3.Zero;
                    budget -= MathF.Max(0, d - stopAt);
                    corner++;
                }
                else
                {
                    p += to / d * budget;
                    budget = 0;
                }
            }
            var grid = Grid;
            if (grid != null) p.Y = grid.HeightAt(p);
            Transform.Position = p;
        }
        var moved = Transform.Position - lastPosition;
        Velocity = dt > 0 ? moved / dt : Vector3.Zero;
        lastPosition = Transform.Position;
        var flat = Mathx.Horizontal(moved);
        if (UpdateRotation && flat.LengthSquared() > 1e-8f)
            Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, Rotation.LookRotation(flat), AngularSpeed * dt);
    }
}
