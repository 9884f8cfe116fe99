using System.Globalization;

namespace Zelk;
/// <summary>Reads one column of comma-separated lines. No quoting or escaping is recognised.</summary>
public static class ZelkCsv
{
    public static List<string> ReadCsv(TextAsset asset, int columnIndex, int startIndex) => ReadCsv(asset.Text, columnIndex, startIndex);

    /// <summary>
    /// The field at <paramref name="columnIndex"/> of every line from <paramref name="startIndex"/> on. Lines end at
    /// "\r\n" and empty lines count, so a line without that column (such as the empty piece after a final line end) fails.
    /// </summary>
    public static List<string> ReadCsv(string content, int columnIndex, int startIndex)
    {
        var lines = content.Split("\r\n");
        var result = new List<string>();
        for (var i = startIndex; i < lines.Length; i++) result.Add(lines[i].Split(',')[columnIndex]);
        return result;
    }

    public static List<int> ReadCsvPareInt(TextAsset asset, int columnIndex, int startIndex)
    {
        var fields = ReadCsv(asset, columnIndex, startIndex);
        var result = new List<int>(fields.Count);
        foreach (var f in fields) result.Add(int.Parse(f, NumberStyles.Integer, CultureInfo.InvariantCulture));
        return result;
    }
}
