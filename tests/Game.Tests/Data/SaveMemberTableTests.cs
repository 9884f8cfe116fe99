/*
 * Uses reflection to compare UserData with UserDataJson, so a field added to the record is picked
 * up here without editing a list of names. One test compares names and order; the other sends a
 * record through Write and TryRead once for each field.
 */
using System.Reflection;
using System.Text.Json;

namespace PetDash.Game.Tests.Data;

using PetDash.Game.Data;

/// <summary>The save's member table and the record it saves stay one list: a new field cannot drop out of the save.</summary>
public class SaveMemberTableTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option differing values
    /// could serialise to the same text and compare as equal.
    /// </summary>
    private static readonly JsonSerializerOptions fieldsToo = new() { IncludeFields = true };

    /// <summary>
    /// GetFields promises no order; sorting by metadata token gives the order of declaration.
    /// </summary>
    private static FieldInfo[] Fields => typeof(UserData).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken).ToArray();

    [Fact]
    public void Every_public_field_and_property_of_the_record_is_a_save_member_in_declaration_order()
    {
        var properties = typeof(UserData).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => p.Name);

        Assert.Equal(Fields.Select(f => f.Name).Concat(properties), UserDataJson.MemberNames);
    }

    [Theory]
    [MemberData(nameof(FieldNames))]
    public void Each_field_changed_alone_saves_and_reads_back_as_itself(string name)
    {
        // Only this field differs from a new record, so a member wired to another field shows as a mismatch.
        var original = new UserData();
        var field = typeof(UserData).GetField(name)!;
        field.SetValue(original, ChangedValue(field.FieldType, field.GetValue(original)));

        Assert.True(UserDataJson.TryRead(UserDataJson.Write(original), new SaveTextReader(), out var read, out _));

        // Every field is compared, not just the changed one, so a value that lands in the wrong
        // member is caught too.
        foreach (var f in Fields)
            Assert.True(Json(f.GetValue(original)) == Json(f.GetValue(read)), $"{f.Name}: {Json(f.GetValue(original))} came back as {Json(f.GetValue(read))}");
    }

    public static TheoryData<string> FieldNames => new(Fields.Select(f => f.Name));

    /// <summary>
    /// Gives a value that differs from a new record's. The long is beyond the int range, so a
    /// member cut to 32 bits would fail.
    /// </summary>
    private static object ChangedValue(Type type, object? current)
    {
        if (type == typeof(int)) return 1234;
        if (type == typeof(long)) return 64_000_000_000L;
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(PlayerSkin)) return PlayerSkin.ninja;
        if (type == typeof(ItemBlock)) return ItemBlock.Create(4, 5, 6);
        if (type == typeof(List<PetStoreData>)) return new List<PetStoreData> { new() { Name = "Worm", Level = 3, Block = ItemBlock.Create(12, 4, 0) } };
        if (type == typeof(List<string>)) return new List<string> { "Bunny" };
        if (type == typeof(List<PlayerSkin>)) return new List<PlayerSkin> { PlayerSkin.girl, PlayerSkin.boy };
        // A field of a new type stops the test here until it gets a branch of its own.
        throw new NotSupportedException($"give the saved field type {type.Name} a changed value here");
    }

    private static string Json(object? value) => JsonSerializer.Serialize(value, fieldsToo);
}
