using System.Text.Json;
using System.Text.Json.Serialization;

namespace PetDash.Game.Data;
/// <summary>Every pet of the game, in catalogue order. The config file lists pet names; each pet is its own file.</summary>
public sealed class PetDataManager : ConfigAsset<PetDataManager>
{
    [JsonConverter(typeof(PetNamesConverter))]
    public PetData[] Pets = Array.Empty<PetData>();

    protected internal override bool IsContent => true;

    public static PetData GetPetData(string petID) =>
        Find(petID) ?? throw new KeyNotFoundException("Pet Data not found with id: " + petID);

    /// <summary>Whether the catalogue has a pet of that name (ordinal, as <see cref="GetPetData"/> matches).</summary>
    public static bool Contains(string petID) => Find(petID) != null;

    private static PetData? Find(string petID)
    {
        foreach (var p in Instance.Pets)
            if (string.Equals(p.Name, petID, StringComparison.Ordinal)) return p;
        return null;
    }

    protected internal override IReadOnlyList<string> Validate() => ContentValidator.ValidatePets(this);

    /// <summary>Reads ["Worm", "Bunny", ...] as the pets of those files.</summary>
    private sealed class PetNamesConverter : JsonConverter<PetData[]>
    {
        public override PetData[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var names = JsonSerializer.Deserialize<string[]>(ref reader, options) ?? Array.Empty<string>();
            return Array.ConvertAll(names, PetData.Load);
        }

        public override void Write(Utf8JsonWriter writer, PetData[] value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, Array.ConvertAll(value, p => p.Name), options);
    }
}
