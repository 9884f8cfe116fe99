/*
 * Converts JSON nodes to typed values and turns a wrong shape or range into a
 * ModelFormatException. Each instance carries a file and a field path; callers step down with At,
 * so a failure deep in a vector still names its place. The bounded readers first read the plain
 * value and then pass it through InRange.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace PetDash.Engine.Animation;

using PetDash.Engine.Maths;

/// <summary>Reads the small value shapes of model files (numbers, vectors, colours), failing with the field's name.</summary>
internal readonly record struct ModelJson(string File, string Field)
{
    /// <summary>
    /// Joins names with dots: At("pos").At("[1]") on "parts 'leg'" gives "parts 'leg'.pos.[1]".
    /// </summary>
    public ModelJson At(string child) => new(File, Field.Length == 0 ? child : Field + "." + child);

    /// <summary>
    /// Returns the exception without throwing it, so callers can write it in a throw expression,
    /// for example after ??.
    /// </summary>
    public ModelFormatException Fail(string problem) => new(File, Field, problem);

    public float Number(JsonNode? node)
    {
        if (node is JsonValue v)
        {
            if (v.TryGetValue<double>(out var d)) return (float)d;
            // Parsed numbers are read as double above; this serves a node created in memory from a
            // float.
            if (v.TryGetValue<float>(out var f)) return f;
        }
        throw Fail($"expected a number, found {Show(node)}");
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Number(JsonNode? node, float min, float max) => InRange(Number(node), min, max);

    public bool Bool(JsonNode? node)
    {
        if (node is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        throw Fail($"expected true or false, found {Show(node)}");
    }

    public string Text(JsonNode? node)
    {
        if (node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        throw Fail($"expected a text, found {Show(node)}");
    }

    public JsonObject Object(JsonNode? node) => node as JsonObject ?? throw Fail($"expected an object, found {Show(node)}");
    public JsonArray Array(JsonNode? node) => node as JsonArray ?? throw Fail($"expected a list, found {Show(node)}");

    /// <summary>A number (the same on every axis) or [x, y, z].</summary>
    public Vector3 Vector(JsonNode? node)
    {
        // A single 2 becomes (2, 2, 2); a text also lands here and fails in Number.
        if (node is JsonValue) return new Vector3(Number(node));
        if (node is JsonArray a && a.Count == 3) return new Vector3(At("[0]").Number(a[0]), At("[1]").Number(a[1]), At("[2]").Number(a[2]));
        throw Fail($"expected a number or [x, y, z], found {Show(node)}");
    }

    /// <summary>A vector whose every axis lies from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public Vector3 Vector(JsonNode? node, float min, float max)
    {
        var v = Vector(node);
        InRange(v.X, min, max);
        InRange(v.Y, min, max);
        InRange(v.Z, min, max);
        return v;
    }

    /// <summary>
    /// Both ends are allowed. NaN fails both comparisons and is rejected.
    /// </summary>
    private float InRange(float value, float min, float max) =>
        value >= min && value <= max ? value : throw Fail($"{Format(value)} is out of range {Format(min)}..{Format(max)}");

    /// <summary>"#RRGGBB", "#RRGGBBAA" or the name of a palette colour (which may name another).</summary>
    public Colour Colour(JsonNode? node, IReadOnlyDictionary<string, string> palette)
    {
        var text = Text(node);
        // Follows names until a hex text turns up: "skin" to "pink" to "#FF88AA" takes two
        // lookups. The limit of eight ends the loop when names point at each other.
        for (var depth = 0; depth < 8 && !text.StartsWith('#'); depth++)
        {
            if (!palette.TryGetValue(text, out var next)) throw Fail($"no colour named '{text}' in the palette");
            text = next;
        }
        try
        {
            // Needs the full name, because Colour alone would mean this method.
            return PetDash.Engine.Maths.Colour.FromHex(text);
        }
        catch (FormatException)
        {
            throw Fail($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
        }
    }

    /// <summary>
    /// A missing field and a JSON null both arrive as a null node, hence "nothing".
    /// </summary>
    public static string Show(JsonNode? node) => node == null ? "nothing" : node.ToJsonString();

    /// <summary>
    /// The invariant culture keeps the decimal point the same as in the JSON, whatever the system's
    /// language.
    /// </summary>
    public static string Format(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);
}
