/*
 * Each call to UpdateLine searches the gameplay grid for a way from this object to the target and
 * copies its corners into a dashed LineRenderer.
 */
using System.Numerics;

namespace PetDash.Game.Track;

using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;
using PetDash.Game.Flow;

/// <summary>The dotted guide line: a walkable path from here to a target, drawn with scrolling dashes.</summary>
public sealed class LinePath : Component
{
    public LineRenderer line = null!;
    public float uvSpeed = 5;
    public bool loaded;
    private readonly List<Vector3> corners = new();

    protected override void OnCreate()
    {
        line = GetComponent<LineRenderer>() ?? AddComponent<LineRenderer>();
        line.Dashed = true;
        loaded = true;
    }

    public void UpdateLine(Vector3 endPosition)
    {
        if (!loaded) return;
        var surface = Gameplay.Instance.meshSurface;
        // Without a path the line keeps its last shape and its dashes stand still.
        if (!surface.Grid.FindPath(Transform.Position, endPosition, corners)) return;
        line.PositionCount = corners.Count;
        for (var i = 0; i < corners.Count; i++) line.SetPosition(i, corners[i] + Vector3.UnitY * 0.15f);
        // The dashes move only as often as callers update the line.
        line.DashOffset += uvSpeed * World.Time.DeltaTime;
    }
}
