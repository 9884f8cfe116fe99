using System.Numerics;
using System.Text.Json;

namespace PetDash.Game.Track.Levels;

using PetDash.Engine.Maths;
using PetDash.Engine.Resources;
using PetDash.Engine.Scene;
using PetDash.Engine.Splines;
using PetDash.Game.Data;
using PetDash.Game.Flow;
using PetDash.Game.Track.Factories;

/// <summary>
/// Builds levels from assets/levels. Every path is turned and moved so that it ends at the home area's entrance
/// (the world origin) heading along +Z, where the entry gate and the end gate stand. The store keeps the parsed
/// files, not built levels: a level is built straight into the world each time it is played, so no template of
/// every level played stays in memory and nothing is copied from one.
/// </summary>
public static class LevelLoader
{
    public const string Folder = "Levels/";

    /// <summary>How far inside the home area the end gate stands.</summary>
    public const float EndGateDistance = 8f;

    private static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Registers the loader so "Levels/" + name loads a level file.</summary>
    public static void Register(ResourceStore resources) =>
        resources.RegisterLoader<LevelFile>((r, path) => path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase) ? Load(r, path) : null);

    private static LevelFile? Load(ResourceStore resources, string path)
    {
        var file = resources.ResolveFile(path);
        return file == null ? null : Parse(File.ReadAllText(file), System.IO.Path.GetFileName(file));
    }

    /// <summary>Builds the level of <paramref name="level"/> in <paramref name="world"/>; its components are created in priority order.</summary>
    public static SceneObject Spawn(World world, LevelFile level)
    {
        SceneObject? root = null;
        world.Build(() => root = Build(level, System.IO.Path.GetFileNameWithoutExtension(level.FileName), level.FileName, world));
        return root!;
    }

    public static LevelFile Parse(string json, string fileName)
    {
        LevelFile? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(json, options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException($"{fileName}: not a level file ({e.Message})");
        }
        if (level == null) throw new LevelFormatException($"{fileName}: empty level file");
        Validate(level, fileName);
        level.FileName = fileName;
        return level;
    }

    private static void Validate(LevelFile level, string fileName)
    {
        if (level.Path == null) throw Missing(fileName, "path");
        if (level.Path.Length < 2) throw new LevelFormatException($"{fileName}: field 'path' needs at least two points");
        for (var i = 0; i < level.Path.Length; i++)
            if (level.Path[i] == null || level.Path[i].Length != 3) throw new LevelFormatException($"{fileName}: field 'path[{i}]' must be [x, y, z]");
        if (level.Segments == null || level.Segments.Length == 0) throw Missing(fileName, "segments");
        for (var i = 0; i < level.Segments.Length; i++)
        {
            var s = level.Segments[i];
            if (s.From == null) throw Missing(fileName, $"segments[{i}].from");
            if (s.To == null) throw Missing(fileName, $"segments[{i}].to");
            if (s.Width == null) throw Missing(fileName, $"segments[{i}].width");
        }
        if (!ContentField.IsHexColour(level.RoadColor)) throw BadColour(fileName, "roadColor", level.RoadColor);
        if (!ContentField.IsHexColour(level.KerbColor)) throw BadColour(fileName, "kerbColor", level.KerbColor);
        if (level.Elements == null) throw Missing(fileName, "elements");
        for (var i = 0; i < level.Elements.Length; i++)
        {
            var e = level.Elements[i];
            if (e.Kind == null) throw Missing(fileName, $"elements[{i}].kind");
            var kind = LevelElementFactory.Find(e.Kind)
                ?? throw new LevelFormatException($"{fileName}: field 'elements[{i}].kind' has unknown kind '{e.Kind}'");
            foreach (var f in kind.Required)
                if (!f.IsGivenIn(e)) throw Missing(fileName, $"elements[{i}].{f.Name}");
            if (e.Block != null && e.Block.Length != 3) throw new LevelFormatException($"{fileName}: field 'elements[{i}].block' must hold three counts (candy, mushroom, egg)");
        }
    }

    private static LevelFormatException Missing(string fileName, string field) => new($"{fileName}: missing field '{field}'");

    private static LevelFormatException BadColour(string fileName, string field, string text) =>
        new($"{fileName}: field '{field}': '{text}' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");

    /// <summary>Builds the level (a template when <paramref name="world"/> is null): path, road, walkable band, decoration and the elements.</summary>
    public static SceneObject Build(LevelFile level, string name, string fileName, World? world = null)
    {
        var root = new SceneObject(name, world);
        var path = root.AddComponent<SplinePath>();
        path.SetPoints(PlacePoints(level.Path!));
        var context = new LevelBuildContext(fileName, root, path);
        root.AddComponent<Level>().path = path;
        var segments = level.Segments!.OrderBy(s => s.From).ToArray();
        context.RoadWidthAt = d =>
        {
            foreach (var s in segments)
                if (d >= context.Resolve(s.From!.Value) && d <= context.Resolve(s.To!.Value)) return s.Width!.Value;
            return segments[^1].Width!.Value;
        };
        LevelScenery.Build(context, level, segments);
        foreach (var e in level.Elements!) LevelElementFactory.Build(context, e);
        LevelElementFactory.Build(context, new LevelElement { Kind = HomeGateFactory.InGateKind, At = -1f });
        LevelElementFactory.Build(context, new LevelElement { Kind = HomeGateFactory.EndGateKind, At = path.Length + EndGateDistance });
        return root;
    }

    /// <summary>Moves and turns the authored points so the last one is at the origin heading along +Z.</summary>
    private static Vector3[] PlacePoints(float[][] raw)
    {
        var pts = raw.Select(p => new Vector3(p[0], p[1], p[2])).ToArray();
        var end = pts[^1];
        var dir = Mathx.Horizontal(pts[^1] - pts[^2]);
        var yaw = MathF.Atan2(dir.X, dir.Z);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw);
        for (var i = 0; i < pts.Length; i++) pts[i] = Vector3.Transform(pts[i] - end, turn);
        return pts;
    }
}
