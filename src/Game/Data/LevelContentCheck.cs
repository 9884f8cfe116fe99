using System.Numerics;
using System.Text.Json;

namespace PetDash.Game.Data;

using PetDash.Game.Track.Levels;

/// <summary>The running levels (assets/levels): each against its schema, then the fields each kind of element needs and the path's length.</summary>
internal static class LevelContentCheck
{
    /// <summary>A shorter path leaves no room for a run (and a path of no length cannot be walked at all).</summary>
    public const float MinPathLength = 10f;

    public static void Check(List<ContentFile> levels, ContentReport report)
    {
        foreach (var file in levels)
        {
            if (file.Root is not { } root) continue;
            var before = report.Problems.Count;
            LevelSchema.Level.Check(root, file.Top, report);
            if (report.Problems.Count > before) continue;
            try
            {
                LevelLoader.Parse(file.Text, file.Shown);
            }
            catch (LevelFormatException e)
            {
                report.Add(e.Message);
                continue;
            }
            var length = PathLength(root.GetProperty("path"));
            if (length < MinPathLength) report.Add(file.Top.At("path"), $"is {length:0.##} m long; a level needs at least {MinPathLength} m");
        }
    }

    private static float PathLength(JsonElement path)
    {
        var length = 0f;
        Vector3? last = null;
        foreach (var p in path.EnumerateArray())
        {
            var v = new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
            if (last is { } l) length += Vector3.Distance(l, v);
            last = v;
        }
        return length;
    }
}
