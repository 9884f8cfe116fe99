using System.Numerics;

namespace PetDash.Game.Track.Levels;

using PetDash.Engine.Scene;
using PetDash.Engine.Splines;

/// <summary>What an element factory gets: the level's root and path, and placement along the path.</summary>
public sealed class LevelBuildContext
{
    internal LevelBuildContext(string fileName, SceneObject root, SplinePath path)
    {
        FileName = fileName;
        Root = root;
        Path = path;
    }

    public string FileName { get; }
    public SceneObject Root { get; }
    public SplinePath Path { get; }

    /// <summary>Road width at a distance along the path.</summary>
    public Func<float, float> RoadWidthAt { get; internal set; } = _ => 6f;

    /// <summary>Distance along the path; negative values count back from the end.</summary>
    public float Resolve(float distance) => distance < 0 ? Path.Length + distance : distance;

    /// <summary>World pose at a distance along the path, <paramref name="x"/> metres to the right and raised by <paramref name="height"/>.</summary>
    public (Vector3 position, Quaternion rotation) Place(float distance, float x, float height = 0)
    {
        var d = Resolve(distance);
        var s = Path.EvaluateAtDistance(d);
        // Past the end the path goes on straight (the end gate stands inside the home area).
        var beyond = MathF.Max(0, d - Path.Length);
        return (s.Position + s.Forward * beyond + s.Right * x + Vector3.UnitY * height, s.Rotation);
    }

    /// <summary>A new child of the level at a place on the path, facing along it.</summary>
    public SceneObject CreateAt(string name, float distance, float x, float height = 0)
    {
        var o = Root.CreateChild(name);
        var (p, r) = Place(distance, x, height);
        o.Transform.SetPositionAndRotation(p, r);
        return o;
    }
}
