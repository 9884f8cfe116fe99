using System.CommandLine.Parsing;
using System.Globalization;

namespace PetDash.Desktop.CommandLine;

/// <summary>
/// Readers for flag values: invariant numbers in finite ranges, and texts that are not empty and not the next
/// flag. Each rejects a value with one line naming the flag and what it takes.
/// </summary>
public static class OptionValues
{
    public static Func<ArgumentResult, float?> Number(string flag, float min, float max) => result =>
    {
        var text = Single(result);
        // Parsed as a double first: a float reads 1e40 as infinity and would take it.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return (float)v;
        result.AddError($"{flag} wants a number from {Show(min)} to {Show(max)}, got '{text}'");
        return null;
    };

    public static Func<ArgumentResult, int?> WholeNumber(string flag, int min, int max) => result =>
    {
        var text = Single(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
        result.AddError($"{flag} wants a whole number from {Show(min)} to {Show(max)}, got '{text}'");
        return null;
    };

    /// <summary>A file or folder name; a flag in its place means the value was left out.</summary>
    public static Func<ArgumentResult, string?> Text(string flag, string what) => result =>
    {
        var text = Single(result);
        if (string.IsNullOrWhiteSpace(text)) result.AddError($"{flag} wants {what}, got an empty value");
        else if (text.StartsWith("--", StringComparison.Ordinal)) result.AddError($"{flag} wants {what}, got the flag '{text}'");
        else return text;
        return null;
    };

    private static string Single(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";

    private static string Show(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
