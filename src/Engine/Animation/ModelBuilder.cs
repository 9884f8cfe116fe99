/*
 * Checks a merged model document field by field and turns it into a tree of scene objects under
 * one root. Build first walks the part list and the presets it uses to learn which names carry
 * children and which come from presets, because both facts decide how a part is created. AddPart,
 * AddMesh and AddPreset then work down the list in order, AddPreset calling AddPart again for the
 * parts it brings. Clips are read after that, against the finished set of part names. The name
 * tables serve a single build.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace PetDash.Engine.Animation;

using PetDash.Engine.Maths;
using PetDash.Engine.Rendering;
using PetDash.Engine.Scene;

/// <summary>
/// Turns a model document into a template hierarchy: the root (named after the file) with an
/// <see cref="AnimationPlayer"/> and a <see cref="ModelInfo"/>, one child object per part, anchors as empty parts.
/// </summary>
internal sealed class ModelBuilder
{
    private static readonly string[] topFields = { "kind", "values", "scale", "parts", "clips", "colors", "library", "base", "remove" };
    /// <summary>
    /// FromKey has to stay last: it is accepted on a part, but the error text lists
    /// partFields[..^1] so that this internal tag is not offered as a field.
    /// </summary>
    private static readonly string[] partFields =
        { "name", "parent", "shape", "pos", "rot", "scale", "size", "offset", "meshRot", "color", "emit", "alpha", "unlit", "shadow", "use", ModelDocument.FromKey };

    // Loose bounds that every figure keeps; a value past them is a typing slip (a scale of 0 hides the model).
    internal const float MaxDistance = 100f;
    internal const float MaxAngle = 3600f;
    private const float MinScale = 0.01f;
    private const float MaxScale = 100f;
    private const float MinSize = 0.001f;
    private const float MaxValue = 10000f;

    private readonly ModelDocument doc;
    private readonly SceneObject root;
    /// <summary>
    /// Holds the first object created under each name; parents outside the current preset are
    /// looked up here.
    /// </summary>
    private readonly Dictionary<string, SceneObject> parts = new(StringComparer.Ordinal);
    private readonly HashSet<string> parents = new(StringComparer.Ordinal);
    private readonly HashSet<string> presetParts = new(StringComparer.Ordinal);
    /// <summary>
    /// Entries of the model's own list that alter a preset's part, keyed by part name; when two
    /// entries share a name, the later one is kept.
    /// </summary>
    private readonly Dictionary<string, JsonObject> presetChanges = new(StringComparer.Ordinal);

    private ModelBuilder(ModelDocument doc, string name)
    {
        this.doc = doc;
        root = new SceneObject(name);
    }

    public static SceneObject Build(ModelDocument doc, string name) => new ModelBuilder(doc, name).Build();

    private SceneObject Build()
    {
        var top = new ModelJson(doc.File, "");
        foreach (var (key, _) in doc.Root)
            if (Array.IndexOf(topFields, key) < 0) throw top.At(key).Fail($"unknown field (known: {string.Join(", ", topFields)})");
        if (doc.Root["scale"] is JsonNode scale) root.Transform.LocalScale = top.At("scale").Vector(scale, MinScale, MaxScale);
        var list = doc.Root["parts"] is JsonNode p ? top.At("parts").Array(p) : new JsonArray();
        // Has to run before the next loop, which recognises a change by the names gathered in
        // presetParts.
        CollectParents(list, null);
        // An entry naming a part that a preset brings changes that part instead of adding one.
        foreach (var node in list)
            if (node is JsonObject change && change["name"] is JsonValue cv && cv.TryGetValue<string>(out var changed) && presetParts.Contains(changed))
                presetChanges[changed] = change;
        // Entries held in presetChanges are skipped, as AddPreset applies them. Malformed or
        // nameless entries still go through, so that AddPart reports them.
        foreach (var node in list)
            if (node is not JsonObject part || part["name"] is not JsonValue nv || !nv.TryGetValue<string>(out var name) || !presetChanges.ContainsKey(name))
                AddPart(node, null, null);
        var info = root.AddComponent<ModelInfo>();
        info.Source = doc.File;
        if (doc.Root["kind"] is JsonNode kind) info.Kind = top.At("kind").Text(kind);
        if (doc.Root["values"] is JsonNode values)
            foreach (var (k, v) in top.At("values").Object(values)) info.Values[k] = top.At("values").At(k).Number(v, -MaxValue, MaxValue);
        var player = root.AddComponent<AnimationPlayer>();
        if (doc.Root["clips"] is JsonNode clips) player.Clips.AddRange(ClipReader.Read(doc, top.At("clips").Object(clips), parts.Keys));
        return root;
    }

    /// <summary>Notes which parts carry children, as those keep their mesh on a child of its own.</summary>
    private void CollectParents(JsonArray list, string? presetOwner)
    {
        foreach (var node in list)
        {
            // Badly shaped entries raise no error in this pass; AddPart meets them later and fails
            // with the file and field.
            if (node is not JsonObject part) continue;
            // A preset's part without a parent hangs under the part that uses the preset, so that
            // owner counts as having children.
            var parent = part["parent"] is JsonValue pv && pv.TryGetValue<string>(out var pn) ? pn : presetOwner;
            if (parent != null) parents.Add(parent);
            if (part["use"] is JsonValue uv && uv.TryGetValue<string>(out var use) && part["name"] is JsonValue nv && nv.TryGetValue<string>(out var name))
            {
                parents.Add(name);
                if (!doc.Presets.TryGetValue(use, out var preset)) continue;
                foreach (var p in preset.Parts)
                    if (p is JsonObject po && po["name"] is JsonValue pv2 && pv2.TryGetValue<string>(out var presetPart)) presetParts.Add(presetPart);
                CollectParents(preset.Parts, name);
            }
        }
    }

    private void AddPart(JsonNode? node, SceneObject? presetOwner, Dictionary<string, SceneObject>? presetNames)
    {
        // A tagged part is reported under the file it came from, which may be a base model or a
        // library and not the file asked for.
        var file = node is JsonObject o && o[ModelDocument.FromKey] is JsonValue fv ? fv.GetValue<string>() : doc.File;
        var ctx = new ModelJson(file, "parts");
        var part = ctx.Object(node);
        var name = part["name"] is JsonNode n ? ctx.At("name").Text(n) : throw ctx.Fail($"a part without a name: {ModelJson.Show(part)}");
        ctx = new ModelJson(file, $"parts '{name}'");
        foreach (var (key, _) in part)
            if (Array.IndexOf(partFields, key) < 0) throw ctx.At(key).Fail($"unknown field (known: {string.Join(", ", partFields[..^1])})");

        var parent = presetOwner ?? root;
        if (part["parent"] is JsonNode pn)
        {
            var parentName = ctx.At("parent").Text(pn);
            // Names of the current preset come first, then those of the whole model. If two parts
            // use a preset holding "arm" and "hand", each "hand" finds the "arm" of its own copy.
            // A parent has to be listed before its children, since only objects already created
            // are found.
            if (presetNames == null || !presetNames.TryGetValue(parentName, out parent!))
                if (!parts.TryGetValue(parentName, out parent!)) throw ctx.At("parent").Fail($"no part named '{parentName}' before this one");
        }
        var obj = parent.CreateChild(name);
        // TryAdd keeps the first object when a name occurs again, so later lookups across the
        // model still reach that one.
        parts.TryAdd(name, obj);
        presetNames?.TryAdd(name, obj);
        var t = obj.Transform;
        if (part["pos"] is JsonNode pos) t.LocalPosition = ctx.At("pos").Vector(pos, -MaxDistance, MaxDistance);
        if (part["rot"] is JsonNode rot) t.LocalRotation = Rotation.Euler(ctx.At("rot").Vector(rot, -MaxAngle, MaxAngle));
        var scale = part["scale"] is JsonNode sc ? ctx.At("scale").Vector(sc, MinScale, MaxScale) : Vector3.One;
        // AddMesh may overwrite this scale, so it has to be called afterwards.
        t.LocalScale = scale;
        if (part["shape"] is JsonNode shape) AddMesh(obj, part, ctx, ctx.At("shape").Text(shape), scale);
        if (part["use"] is JsonNode use) AddPreset(obj, ctx.At("use"), ctx.At("use").Text(use));
    }

    private void AddMesh(SceneObject obj, JsonObject part, ModelJson ctx, string shapeName, Vector3 scale)
    {
        // Enum.TryParse also accepts numeric text such as "1", so the integer check turns that
        // away and leaves only names, in any letter case.
        if (!Enum.TryParse<PrimitiveShape>(shapeName, true, out var shape) || int.TryParse(shapeName, out _))
            throw ctx.At("shape").Fail($"unknown shape '{shapeName}' (known: {string.Join(", ", Enum.GetNames<PrimitiveShape>()).ToLowerInvariant()})");
        var size = part["size"] is JsonNode sz ? ctx.At("size").Vector(sz, MinSize, MaxScale) : Vector3.One;
        // The size must stretch the mesh but not what hangs below the part. With scale 2 and size
        // 0.5, a separate mesh child gets 0.5 while the part keeps 2 and passes only that on to
        // its children; a part without children, offset or mesh rotation simply gets 2 * 0.5 = 1.
        var separate = parents.Contains(obj.Name) || part["offset"] != null || part["meshRot"] != null;
        var holder = obj;
        if (separate)
        {
            holder = obj.CreateChild(obj.Name + ".mesh");
            if (part["offset"] is JsonNode off) holder.Transform.LocalPosition = ctx.At("offset").Vector(off, -MaxDistance, MaxDistance);
            if (part["meshRot"] is JsonNode mr) holder.Transform.LocalRotation = Rotation.Euler(ctx.At("meshRot").Vector(mr, -MaxAngle, MaxAngle));
            holder.Transform.LocalScale = size;
        }
        else
        {
            obj.Transform.LocalScale = scale * size;
        }
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        var m = renderer.Material;
        if (part["color"] is JsonNode c) m.Colour = ctx.At("color").Colour(c, doc.Palette);
        if (part["emit"] is JsonNode e) m.EmissionColour = ctx.At("emit").Colour(e, doc.Palette);
        // Comes after the colour, because it replaces the alpha the colour brought, and before the
        // Transparent test, which looks at the final alpha.
        if (part["alpha"] is JsonNode a) m.Colour = m.Colour.WithAlpha(ctx.At("alpha").Number(a, 0, 1));
        m.Transparent = m.Colour.A < 1f;
        if (part["unlit"] is JsonNode u) m.Unlit = ctx.At("unlit").Bool(u);
        if (part["shadow"] is JsonNode s) renderer.CastShadow = ctx.At("shadow").Bool(s);
    }

    private void AddPreset(SceneObject owner, ModelJson ctx, string presetName)
    {
        if (!doc.Presets.TryGetValue(presetName, out var preset)) throw ctx.Fail($"no preset named '{presetName}' in the model's libraries");
        // A fresh name table for each use keeps the copies of one preset apart.
        var local = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var node in preset.Parts)
        {
            // The preset's nodes are shared by each part that uses it, so tags and changes go on a
            // clone.
            var tagged = node?.DeepClone();
            if (tagged is JsonObject to)
            {
                to[ModelDocument.FromKey] = preset.File;
                // A change overwrites field by field, its own file tag included, so errors in a
                // changed part name the changing file. A null value clears the preset's field:
                // "shape": null leaves the part without a mesh.
                if (to["name"] is JsonValue nv && nv.TryGetValue<string>(out var name) && presetChanges.TryGetValue(name, out var change))
                    foreach (var (k, v) in change) to[k] = v?.DeepClone();
            }
            AddPart(tagged, owner, local);
        }
    }
}
