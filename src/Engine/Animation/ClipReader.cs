/*
 * Turns the clips object of a model document into AnimationClip instances, stopping at the first
 * mistake with an error that carries the file and the place in it. Read takes the clips in
 * document order; for each, ReadClip has Resolve fold in the clip it starts from, then builds
 * tracks and events from the merged object. Stretch is applied here to the length and to key and
 * event times, so the finished clip holds plain seconds. No state is kept between calls, and the
 * source JSON is not modified.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace PetDash.Engine.Animation;
/// <summary>
/// Reads the "clips" section. A clip: "length" (s), "loop", "curve" ("smooth" unless "linear"), "keys" (per part,
/// or per "a,b" list of parts: "pos"/"rot"/"scale" lists of [t, x, y, z], scale also [t, s]), "events"
/// (name: time or [times]), and "from" (another clip to start from) with "stretch" (a factor on every time).
/// </summary>
internal static class ClipReader
{
    /// <summary>
    /// The last two entries are bookkeeping keys, which the unknown-field message cuts off with
    /// [..^2]; add new fields before them.
    /// </summary>
    private static readonly string[] clipFields = { "length", "loop", "curve", "keys", "events", "from", "stretch", ModelDocument.FromKey, ModelDocument.LibraryKey };
    private static readonly string[] trackFields = { "pos", "rot", "scale", "curve" };
    /// <summary>
    /// Also the lower bound for stretch. Both being above 0 keeps the stretched length above 0,
    /// which the AnimationClip constructor demands.
    /// </summary>
    private const float MinLength = 0.01f;
    private const float MaxLength = 600f;
    /// <summary>
    /// Also bounds the values of scale keys, from -100 to 100.
    /// </summary>
    private const float MaxStretch = 100f;

    public static List<AnimationClip> Read(ModelDocument doc, JsonObject clips, IEnumerable<string> partNames)
    {
        var parts = new HashSet<string>(partNames, StringComparer.Ordinal);
        var result = new List<AnimationClip>();
        foreach (var (name, _) in clips) result.Add(ReadClip(doc, clips, name, parts));
        return result;
    }

    private static AnimationClip ReadClip(ModelDocument doc, JsonObject clips, string name, HashSet<string> parts)
    {
        var clip = Resolve(doc, clips, name, 0);
        var file = clip[ModelDocument.FromKey]?.GetValue<string>() ?? doc.File;
        var ctx = new ModelJson(file, $"clips '{name}'");
        foreach (var (key, _) in clip)
            if (Array.IndexOf(clipFields, key) < 0) throw ctx.At(key).Fail($"unknown field (known: {string.Join(", ", clipFields[..^2])})");
        var fromLibrary = clip[ModelDocument.LibraryKey] != null;
        var stretch = clip["stretch"] is JsonNode st ? ctx.At("stretch").Number(st, MinLength, MaxStretch) : 1f;
        // The bounds apply to the length as written, before stretching: 600 with a stretch of 2
        // gives a clip of 1200 seconds.
        var length = (clip["length"] is JsonNode l ? ctx.At("length").Number(l, MinLength, MaxLength) : throw ctx.At("length").Fail("missing")) * stretch;
        var loop = clip["loop"] is JsonNode lp && ctx.At("loop").Bool(lp);
        var curve = Curve(clip["curve"], ctx.At("curve"), KeyCurve.Smooth);
        var tracks = new List<AnimationTrack>();
        if (clip["keys"] is JsonNode keys)
        {
            foreach (var (partList, channels) in ctx.At("keys").Object(keys))
            {
                var tctx = ctx.At($"keys '{partList}'");
                var obj = tctx.Object(channels);
                foreach (var (key, _) in obj)
                    if (Array.IndexOf(trackFields, key) < 0) throw tctx.At(key).Fail($"unknown channel (known: {string.Join(", ", trackFields)})");
                var trackCurve = Curve(obj["curve"], tctx.At("curve"), curve);
                // The channels are read once per part list, so the parts of "a,b" share the same
                // key arrays.
                var pos = Keys(obj["pos"], tctx.At("pos"), length, stretch, ModelBuilder.MaxDistance, false);
                var rot = Keys(obj["rot"], tctx.At("rot"), length, stretch, ModelBuilder.MaxAngle, false);
                var scale = Keys(obj["scale"], tctx.At("scale"), length, stretch, MaxStretch, true);
                foreach (var raw in partList.Split(','))
                {
                    var part = raw.Trim();
                    if (!parts.Contains(part))
                    {
                        // A library clip may animate parts this model lacks, and those are
                        // skipped; in the model's own clips an unknown name is an error.
                        if (fromLibrary) continue;
                        throw tctx.Fail($"no part named '{part}'");
                    }
                    tracks.Add(new AnimationTrack(part, pos, rot, scale, trackCurve));
                }
            }
        }
        // Events may be written in any order, since AnimationClip sorts them by time.
        var events = new List<AnimationEvent>();
        if (clip["events"] is JsonNode ev)
        {
            foreach (var (eventName, times) in ctx.At("events").Object(ev))
            {
                var ectx = ctx.At($"events '{eventName}'");
                if (times is JsonArray list)
                    foreach (var t in list) events.Add(new AnimationEvent(eventName, Time(t, ectx, length, stretch)));
                else events.Add(new AnimationEvent(eventName, Time(times, ectx, length, stretch)));
            }
        }
        return new AnimationClip(name, length, loop, tracks, events);
    }

    /// <summary>A clip with its "from" chain folded in (own fields win; stretches multiply).</summary>
    private static JsonObject Resolve(ModelDocument doc, JsonObject clips, string name, int depth)
    {
        var ctx = new ModelJson(doc.File, $"clips '{name}'");
        var own = ctx.Object(clips[name]);
        if (own["from"] is not JsonNode from) return own;
        var fctx = new ModelJson(own[ModelDocument.FromKey]?.GetValue<string>() ?? doc.File, $"clips '{name}'.from");
        var source = fctx.Text(from);
        // Naming itself is caught at once; a longer circle runs until the depth limit, which lets
        // nine "from" links through and fails on the tenth.
        if (depth > 8 || source == name) throw fctx.Fail("clips start from each other in a circle");
        if (!clips.ContainsKey(source)) throw fctx.Fail($"no clip named '{source}'");
        // Resolve may return the document's own node, so it is cloned before the edits below;
        // otherwise they would change the source clip too.
        var merged = (JsonObject)Resolve(doc, clips, source, depth + 1).DeepClone();
        var stretch = merged["stretch"] is JsonNode s ? fctx.Number(s) : 1f;
        // Fields are replaced whole: a clip with its own "keys" loses all the source's keys, not
        // just those of the parts it names. Values are cloned because a JsonNode can have only one
        // parent.
        foreach (var (k, v) in own)
            if (k != "from") merged[k] = v?.DeepClone();
        // A stretch of 2 on a source stretched by 3 gives 6; without one of its own, the clip
        // keeps the source's 3.
        if (own["stretch"] is JsonNode os) merged["stretch"] = stretch * fctx.Number(os);
        // The library mark counts only if the clip itself has it, so a model's clip that starts
        // from a library clip still has its part names checked strictly.
        if (own[ModelDocument.LibraryKey] == null) merged.Remove(ModelDocument.LibraryKey);
        return merged;
    }

    private static KeyCurve Curve(JsonNode? node, ModelJson ctx, KeyCurve fallback)
    {
        if (node == null) return fallback;
        return ctx.Text(node) switch
        {
            "linear" => KeyCurve.Linear,
            "smooth" => KeyCurve.Smooth,
            var other => throw ctx.Fail($"unknown curve '{other}' (linear or smooth)"),
        };
    }

    /// <summary>
    /// Times are written unstretched and checked against the stretched length: with length 1.2 and
    /// stretch 1.5, a time of 1.2 lands on the end at 1.8, while 1.3 becomes 1.95 and fails. The
    /// small tolerance absorbs float rounding, and the result is then capped at the length.
    /// </summary>
    private static float Time(JsonNode? node, ModelJson ctx, float length, float stretch)
    {
        var t = ctx.Number(node) * stretch;
        if (t < 0 || t > length + 1e-4f) throw ctx.Fail($"time {ModelJson.Format(t)} lies outside the clip (0 to {ModelJson.Format(length)})");
        return MathF.Min(t, length);
    }

    /// <summary>
    /// Returns null for a missing channel, which leaves the part's rest pose. An empty list is
    /// refused because AnimationTrack.Sample reads the first key unconditionally.
    /// </summary>
    private static AnimationKey[]? Keys(JsonNode? node, ModelJson ctx, float length, float stretch, float bound, bool uniformAllowed)
    {
        if (node == null) return null;
        var list = ctx.Array(node);
        if (list.Count == 0) throw ctx.Fail("needs at least one key");
        var keys = new AnimationKey[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var kctx = ctx.At($"[{i}]");
            var key = kctx.Array(list[i]);
            var time = Time(key.Count > 0 ? key[0] : null, kctx, length, stretch);
            Vector3 value;
            if (key.Count == 4) value = new Vector3(kctx.Number(key[1], -bound, bound), kctx.Number(key[2], -bound, bound), kctx.Number(key[3], -bound, bound));
            else if (key.Count == 2 && uniformAllowed) value = new Vector3(kctx.Number(key[1], -bound, bound));
            else throw kctx.Fail(uniformAllowed ? "a key is [t, x, y, z] or [t, s]" : "a key is [t, x, y, z]");
            // Sample scans forward and relies on this order. Equal times are allowed and make the
            // value jump at that moment.
            if (i > 0 && time < keys[i - 1].Time) throw kctx.Fail("keys must be in time order");
            keys[i] = new AnimationKey(time, value);
        }
        return keys;
    }
}
