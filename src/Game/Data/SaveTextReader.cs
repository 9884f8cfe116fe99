using System.Text.Json;

namespace PetDash.Game.Data;
/// <summary>
/// Reads the values of a saved text one by one. A value of the wrong kind is named (by its path, as
/// <c>collectedPets[1].Level</c>) and skipped, so a hand edit costs only the value it broke. A null value is no
/// fault: it keeps the default, or reads as none where the record allows none.
/// </summary>
public sealed class SaveTextReader
{
    private readonly List<string> dropped = new();

    /// <summary>The values that could not be read, with what they held, in reading order.</summary>
    public IReadOnlyList<string> Dropped => dropped;

    public bool TryInt(JsonElement e, string path, out int value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Null) return false;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value)) return true;
        return Drop(e, path);
    }

    public bool TryLong(JsonElement e, string path, out long value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Null) return false;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out value)) return true;
        return Drop(e, path);
    }

    public bool TryBool(JsonElement e, string path, out bool value)
    {
        value = e.ValueKind == JsonValueKind.True;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return true;
        return e.ValueKind != JsonValueKind.Null && Drop(e, path);
    }

    /// <summary>A string, or null for none; false (named) for any other kind.</summary>
    public bool TryString(JsonElement e, string path, out string? value)
    {
        value = null;
        if (e.ValueKind == JsonValueKind.Null) return true;
        if (e.ValueKind != JsonValueKind.String) return Drop(e, path);
        value = e.GetString();
        return true;
    }

    /// <summary>True for an object; false (named unless null) for anything else.</summary>
    public bool IsObject(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Object || (e.ValueKind != JsonValueKind.Null && Drop(e, path));

    /// <summary>True for an array; false (named unless null) for anything else.</summary>
    public bool IsArray(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Array || (e.ValueKind != JsonValueKind.Null && Drop(e, path));

    /// <summary>
    /// A block as saved, its layout unchecked (the repair puts it right). An entry that cannot be read keeps its
    /// place so the types and counts stay paired: an unreadable type matches no item, an unreadable count is 0.
    /// </summary>
    public ItemBlock? ReadBlock(JsonElement e, string path, ItemBlock? fallback)
    {
        if (e.ValueKind == JsonValueKind.Null) return null;
        if (!IsObject(e, path)) return fallback;
        var block = new ItemBlock();
        if (TryGetMember(e, "items", out var items) && IsArray(items, path + ".items"))
            block.items = ReadInts(items, path + ".items", -1).Select(i => (ItemType)i).ToArray();
        if (TryGetMember(e, "numbers", out var numbers) && IsArray(numbers, path + ".numbers"))
            block.numbers = ReadInts(numbers, path + ".numbers", 0);
        return block;
    }

    /// <summary>The member with exactly this name, else the first one that matches ignoring letter case.</summary>
    public static bool TryGetMember(JsonElement obj, string name, out JsonElement value)
    {
        if (obj.TryGetProperty(name, out value)) return true;
        foreach (var p in obj.EnumerateObject())
        {
            if (!p.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            value = p.Value;
            return true;
        }
        return false;
    }

    private int[] ReadInts(JsonElement array, string path, int unreadable)
    {
        var values = new int[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            values[i] = TryInt(item, $"{path}[{i}]", out var v) ? v : unreadable;
            i++;
        }
        return values;
    }

    private bool Drop(JsonElement e, string path)
    {
        dropped.Add($"{path} ({Shorten(e.GetRawText())})");
        return false;
    }

    // A hand edit can paste anything; the log line stays one short line.
    private static string Shorten(string raw)
    {
        var line = raw.ReplaceLineEndings(" ");
        return line.Length <= 24 ? line : line[..21] + "...";
    }
}
