using System.Numerics;

namespace PetDash.Engine.Animation;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>
/// The parts below a model's root with their rest poses, and the weighted sums of clip offsets that one frame's
/// blend builds up before it writes the parts. Sized once per instance; blending allocates nothing.
/// </summary>
internal sealed class PartPoses
{
    private static readonly Vector4 identity = new(0, 0, 0, 1);
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    private readonly Transform[] parts;
    private readonly Vector3[] restPosition;
    private readonly Quaternion[] restRotation;
    private readonly Vector3[] restScale;
    private readonly bool[] animated;
    private readonly Vector3[] positionSum;
    private readonly Vector4[] rotationSum;
    private readonly float[] rotationWeight;
    private readonly Vector3[] scaleSum;

    public PartPoses(Transform root)
    {
        var list = new List<Transform>();
        Collect(root, list);
        parts = list.ToArray();
        var n = parts.Length;
        restPosition = new Vector3[n];
        restRotation = new Quaternion[n];
        restScale = new Vector3[n];
        animated = new bool[n];
        positionSum = new Vector3[n];
        rotationSum = new Vector4[n];
        rotationWeight = new float[n];
        scaleSum = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            // The first part of a name wins, as a depth-first search by name finds it.
            index.TryAdd(parts[i].Name, i);
            restPosition[i] = parts[i].LocalPosition;
            restRotation[i] = parts[i].LocalRotation;
            restScale[i] = parts[i].LocalScale;
        }
    }

    /// <summary>For each track of the clip, the part it moves (-1 for a part this model lacks).</summary>
    public int[] Bind(AnimationClip clip)
    {
        var binding = new int[clip.Tracks.Count];
        for (var k = 0; k < binding.Length; k++)
        {
            binding[k] = index.TryGetValue(clip.Tracks[k].Part, out var i) ? i : -1;
            if (binding[k] >= 0) animated[binding[k]] = true;
        }
        return binding;
    }

    public void Clear()
    {
        Array.Clear(positionSum);
        Array.Clear(rotationSum);
        Array.Clear(rotationWeight);
        Array.Clear(scaleSum);
    }

    /// <summary>Adds the clip's offsets at <paramref name="time"/>, weighted.</summary>
    public void Add(AnimationClip clip, int[] binding, float time, float weight)
    {
        var tracks = clip.Tracks;
        for (var k = 0; k < binding.Length; k++)
        {
            var target = binding[k];
            if (target < 0) continue;
            var track = tracks[k];
            if (track.Position != null) positionSum[target] += weight * AnimationTrack.Sample(track.Position, time, track.Curve);
            if (track.Scale != null) scaleSum[target] += weight * (AnimationTrack.Sample(track.Scale, time, track.Curve) - Vector3.One);
            if (track.Rotation == null) continue;
            var q = Rotation.Euler(AnimationTrack.Sample(track.Rotation, time, track.Curve));
            var v = new Vector4(q.X, q.Y, q.Z, q.W);
            if (v.W < 0) v = -v;
            rotationSum[target] += weight * v;
            rotationWeight[target] += weight;
        }
    }

    /// <summary>Writes rest pose plus the summed offsets; weight a blend leaves over goes to the rest pose.</summary>
    public void Apply()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            if (!animated[i]) continue;
            var t = parts[i];
            t.LocalPosition = restPosition[i] + positionSum[i];
            var q = rotationSum[i] + identity * (1 - rotationWeight[i]);
            var delta = q.LengthSquared() > 1e-12f ? Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W)) : Quaternion.Identity;
            t.LocalRotation = restRotation[i] * delta;
            t.LocalScale = restScale[i] * (Vector3.One + scaleSum[i]);
        }
    }

    public void Rest()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            if (!animated[i]) continue;
            parts[i].LocalPosition = restPosition[i];
            parts[i].LocalRotation = restRotation[i];
            parts[i].LocalScale = restScale[i];
        }
    }

    private static void Collect(Transform parent, List<Transform> into)
    {
        foreach (var child in parent.Children)
        {
            into.Add(child);
            Collect(child, into);
        }
    }
}
