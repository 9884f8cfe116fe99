using System.Globalization;
using System.Text.Json;

namespace PetDash.Game.Data;
/// <summary>
/// The rule for one value of a content file: its shape (number, whole number, text, colour, enum, [x, y, z],
/// list, record) and for numbers the range a designer would ever pick. Reading a value walks the parsed document
/// once; nothing is bound by reflection.
/// </summary>
internal sealed class ContentField
{
    private const int ShownLength = 40;
    private readonly Action<JsonElement, ContentPlace, ContentReport> check;

    private ContentField(Action<JsonElement, ContentPlace, ContentReport> check) => this.check = check;

    public static readonly ContentField Bool = new((v, at, r) =>
    {
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) r.Add(at, "expected true or false, found " + Show(v));
    });

    public static readonly ContentField Text = new((v, at, r) => IsKind(v, JsonValueKind.String, "a text", at, r));

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static readonly ContentField ColourText = new((v, at, r) =>
    {
        if (IsKind(v, JsonValueKind.String, "a colour \"#RRGGBB\"", at, r) && !IsHexColour(v.GetString()!))
            r.Add(at, $"'{v.GetString()}' is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    });

    /// <summary>Whether a text is "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool IsHexColour(string text) =>
        text.Length is 7 or 9 && text[0] == '#' && text.AsSpan(1).IndexOfAnyExcept("0123456789abcdefABCDEF") < 0;

    public void Check(JsonElement value, ContentPlace at, ContentReport report) => check(value, at, report);

    public static ContentField Number(double min, double max) => new((v, at, r) =>
    {
        if (IsKind(v, JsonValueKind.Number, "a number", at, r)) InRange(v.GetDouble(), min, max, at, r);
    });

    public static ContentField Integer(long min, long max) => new((v, at, r) =>
    {
        if (!IsKind(v, JsonValueKind.Number, "a whole number", at, r)) return;
        if (v.TryGetInt64(out var n)) InRange(n, min, max, at, r);
        else r.Add(at, $"{Show(v)} is not a whole number from {Show(min)} to {Show(max)}");
    });

    /// <summary>An enum by name (letter case ignored) or by the number of a defined value.</summary>
    public static ContentField Enum<T>() where T : struct, Enum
    {
        var names = System.Enum.GetNames<T>();
        return new((v, at, r) =>
        {
            var known = v.ValueKind switch
            {
                JsonValueKind.String => Array.FindIndex(names, n => string.Equals(n, v.GetString(), StringComparison.OrdinalIgnoreCase)) >= 0,
                JsonValueKind.Number => v.TryGetInt32(out var n) && System.Enum.IsDefined(typeof(T), n),
                _ => false,
            };
            if (!known) r.Add(at, $"{Show(v)} is not a {typeof(T).Name} (known: {string.Join(", ", names)})");
        });
    }

    /// <summary>[x, y, z], each from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static ContentField Vector(double min, double max)
    {
        var axis = Number(min, max);
        return new((v, at, r) =>
        {
            if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3)
            {
                r.Add(at, "expected [x, y, z], found " + Show(v));
                return;
            }
            var i = 0;
            foreach (var e in v.EnumerateArray()) axis.Check(e, at.Index(i++), r);
        });
    }

    public static ContentField List(ContentField item, int min = 0, int max = int.MaxValue) => new((v, at, r) =>
    {
        if (!IsKind(v, JsonValueKind.Array, "a list", at, r)) return;
        var count = v.GetArrayLength();
        if (count < min || count > max)
            r.Add(at, min == max ? $"has {count} entries; it needs {min}" : max == int.MaxValue ? $"has {count} entries; it needs at least {min}" : $"has {count} entries; it needs {min} to {max}");
        var i = 0;
        foreach (var e in v.EnumerateArray()) item.Check(e, at.Index(i++), r);
    });

    public static ContentField Record(ContentSchema schema) => new(schema.Check);

    /// <summary>One rule for a list, another for anything else (a value written in either of two forms).</summary>
    public static ContentField ListOr(ContentField list, ContentField other) => new((v, at, r) =>
        (v.ValueKind == JsonValueKind.Array ? list : other).Check(v, at, r));

    /// <summary>A rule of its own, for values whose check the shapes above cannot say.</summary>
    public static ContentField Custom(Func<JsonElement, string?> problem) => new((v, at, r) =>
    {
        if (problem(v) is { } p) r.Add(at, p);
    });

    public static string Show(JsonElement v)
    {
        var text = v.GetRawText();
        return text.Length <= ShownLength ? text : text[..ShownLength] + "...";
    }

    private static string Show(double d) => d.ToString("G", CultureInfo.InvariantCulture);

    private static bool IsKind(JsonElement v, JsonValueKind kind, string what, ContentPlace at, ContentReport r)
    {
        if (v.ValueKind == kind) return true;
        r.Add(at, $"expected {what}, found {Show(v)}");
        return false;
    }

    private static void InRange(double value, double min, double max, ContentPlace at, ContentReport r)
    {
        if (!(value >= min && value <= max)) r.Add(at, $"{Show(value)} is out of range {Show(min)}..{Show(max)}");
    }
}
