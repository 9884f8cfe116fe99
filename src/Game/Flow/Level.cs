using System.Numerics;

namespace PetDash.Game.Flow;

using PetDash.Engine.Scene;
using PetDash.Engine.Splines;

/// <summary>The running level: its path, where the player starts, and its road pieces.</summary>
public sealed class Level : Component
{
    public SplinePath? path;
    public SplineMesh[] splineMeshes = Array.Empty<SplineMesh>();

    public SplinePath Path => path ??= GetComponent<SplinePath>()!;
    public Vector3 PlayerStartPosition => Path.GetPoint(0);
    public Vector3 StartDirection => Path.GetPoint(1) - Path.GetPoint(0);

    protected override void OnCreate() => CollectRoads();

    protected override void OnStart() => CollectRoads();

    private void CollectRoads()
    {
        var list = new List<SplineMesh>();
        SceneObject.GetComponentsInChildren(list, includeInactive: true);
        splineMeshes = list.ToArray();
    }

    /// <summary>Detaches the road so hiding the level in the home area leaves the road in view.</summary>
    public void SetRoadParentNull()
    {
        foreach (var m in splineMeshes) m.Transform.SetParent(null);
    }

    /// <summary>Takes the road back so it goes with the level when the level is destroyed.</summary>
    public void SetRoadParentToLevel()
    {
        foreach (var m in splineMeshes) m.Transform.SetParent(Transform);
    }
}
