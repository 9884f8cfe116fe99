/*
 * Turns JSON text into config objects, with one set of options that the content check also uses,
 * so both read a file alike. LoadConfig derives the file name from the type, loads the text,
 * deserializes it and validates the result. The private converters handle the value forms that
 * plain field mapping does not cover: colours, vectors and item blocks. They signal bad input with
 * JsonException, which LoadConfig and the content check both catch.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PetDash.Game.Data;

using PetDash.Engine.Maths;
using PetDash.Engine.Scene;

/// <summary>Reads the design data files: fields by name (letter case ignored), enums by name or number,
/// colours as "#RRGGBB", vectors as [x, y, z], item blocks as [candy, mushroom, egg] (or as saved, with items and numbers).</summary>
public static class ConfigJson
{
    public const string ConfigFolder = "config";
    public const string PetFolder = "pets";

    /// <summary>
    /// Fields must be included explicitly because the serializer skips them by default, and the
    /// config types keep values in public fields.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new ColourJsonConverter(), new Vector3JsonConverter(), new ItemBlockJsonConverter() },
    };

    /// <summary>The file a resource path names, as shown in messages.</summary>
    public static string FileOf(string folder, string name) => $"assets/{folder}/{name}.json";

    /// <summary>
    /// Called on the first use of a config's Instance. A missing or unreadable file throws for
    /// content types and otherwise logs an error and gives the defaults; values that load but fail
    /// Validate throw for either kind.
    /// </summary>
    internal static T LoadConfig<T>() where T : ConfigAsset<T>, new()
    {
        var name = typeof(T).Name;
        var file = FileOf(ConfigFolder, name);
        var log = World.Current.Log;
        // Made before reading, both to ask IsContent and to serve as the fallback.
        var defaults = new T();
        T? loaded;
        try
        {
            var text = World.Current.Resources.LoadText(ConfigFolder + "/" + name);
            if (text == null)
            {
                // InvalidDataException is not an IOException, so the filter below lets this one
                // through unwrapped.
                if (defaults.IsContent) throw new InvalidDataException(file + " is missing");
                log.Error(file + " is missing; using the defaults of " + name);
                return defaults;
            }
            loaded = JsonSerializer.Deserialize<T>(text, Options);
            if (loaded == null) throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            if (defaults.IsContent) throw new InvalidDataException($"{file} cannot be read: {e.Message}", e);
            log.Error($"{file} cannot be read ({e.Message}); using the defaults of {name}");
            return defaults;
        }
        // Only values from a file are validated, and all their problems are joined into one
        // message, so a designer sees them together.
        var errors = loaded.Validate();
        if (errors.Count > 0) throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        return loaded;
    }

    private sealed class ColourJsonConverter : JsonConverter<Colour>
    {
        public override Colour Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? throw new JsonException("a colour must be a \"#RRGGBB\" text");
            try
            {
                // Parse failures become JsonException; a FormatException would slip past the
                // filter in LoadConfig.
                return Colour.FromHex(text);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                throw new JsonException($"'{text}' is not a \"#RRGGBB\" colour", e);
            }
        }

        /// <summary>
        /// Writes eight digits, with alpha last, so opaque white becomes #FFFFFFFF.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Colour value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{Byte(value.R):X2}{Byte(value.G):X2}{Byte(value.B):X2}{Byte(value.A):X2}");

        /// <summary>
        /// Clamps first so that each channel fits two hex digits: 1.7 gives 255 (FF), and 0.5 gives
        /// 127.5, rounded to 128 (80).
        /// </summary>
        private static int Byte(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
    }

    private sealed class Vector3JsonConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Reads the whole array and leaves the reader on its closing bracket, where a
            // converter must stop.
            var v = JsonSerializer.Deserialize<float[]>(ref reader, options);
            if (v == null || v.Length != 3) throw new JsonException("a vector must be [x, y, z]");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    private sealed class ItemBlockJsonConverter : JsonConverter<ItemBlock>
    {
        public override ItemBlock Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // The token type picks the form: an array is the short one, so [5, 0, 2] means five
            // candy, no mushroom and two eggs; anything else is read as the saved layout.
            if (reader.TokenType == JsonTokenType.StartArray)
            {
                var n = JsonSerializer.Deserialize<int[]>(ref reader, options)!;
                if (n.Length != 3) throw new JsonException("an item block is [candy, mushroom, egg]");
                return ItemBlock.Create(n[0], n[1], n[2]);
            }
            var layout = JsonSerializer.Deserialize<BlockLayout>(ref reader, options) ?? throw new JsonException("an item block cannot be null");
            // An absent list becomes an empty array, so neither field of the block is left null.
            return new ItemBlock { items = layout.Items ?? Array.Empty<ItemType>(), numbers = layout.Numbers ?? Array.Empty<int>() };
        }

        /// <summary>
        /// Goes through the layout record, since serializing an ItemBlock with these options would
        /// call this converter again without end. Saved blocks thus take the long form, even if
        /// read from the short one.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, ItemBlock value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new BlockLayout(value.items, value.numbers), options);
    }

    /// <summary>
    /// Mirrors the saved form; its property names are the JSON keys, so renaming one changes what
    /// is written and what old files match.
    /// </summary>
    private sealed record BlockLayout(ItemType[]? Items, int[]? Numbers);
}
