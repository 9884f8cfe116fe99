using System.Text.Json;

namespace PetDash.Game.Data;
/// <summary>
/// The keys one kind of record may hold, each with its rule; some are required. Keys match without regard to
/// letter case, as the loaders read them; a key the record does not know is a problem (a misspelt key would
/// otherwise leave its value at the default without a word).
/// </summary>
internal sealed class ContentSchema
{
    private const int MaxRequired = 64;
    private readonly Dictionary<string, (ContentField Rule, int Required)> fields = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> keys = new();
    private readonly List<string> required = new();
    private string? known;

    public ContentSchema Add(string key, ContentField rule)
    {
        fields.Add(key, (rule, -1));
        keys.Add(key);
        return this;
    }

    public ContentSchema Require(string key, ContentField rule)
    {
        if (required.Count == MaxRequired) throw new InvalidOperationException("too many required keys");
        fields.Add(key, (rule, required.Count));
        keys.Add(key);
        required.Add(key);
        return this;
    }

    public void Check(JsonElement value, ContentPlace at, ContentReport report)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            report.Add(at, "expected a record { ... }, found " + ContentField.Show(value));
            return;
        }
        var seen = 0UL;
        foreach (var p in value.EnumerateObject())
        {
            if (!fields.TryGetValue(p.Name, out var field))
            {
                report.Add(at.At(p.Name), $"unknown key (known: {known ??= string.Join(", ", keys)})");
                continue;
            }
            if (field.Required >= 0) seen |= 1UL << field.Required;
            field.Rule.Check(p.Value, at.At(p.Name), report);
        }
        for (var i = 0; i < required.Count; i++)
            if ((seen & (1UL << i)) == 0) report.Add(at.At(required[i]), "missing");
    }
}
