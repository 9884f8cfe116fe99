/*
 * Turns a UserData into one JSON text and back, driven in both directions by a single table of
 * members. Each row pairs a saved name with a write and a read delegate, which the small factory
 * methods build for its kind of value. Write walks the table and lets each row emit itself;
 * TryRead parses the text, looks up each row's name in it and lets the row store the value in a
 * fresh UserData. Trouble inside a member goes to the caller's SaveTextReader, so one bad member
 * does not cost the rest of the save.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PetDash.Game.Data;
/// <summary>
/// The saved text of <see cref="UserData"/>: one JSON object, no whitespace, the members in the order of the
/// table below. Reading matches members by exact name, then ignoring letter case; order and unknown members do not
/// matter; an absent member keeps the constructed default and a null one becomes null (see <see cref="SaveTextReader"/>).
/// </summary>
public static class UserDataJson
{
    private static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// A UserData member without a row here is neither written nor read. The names are literals, so
    /// renaming a property leaves the saved text alone, while changing a literal makes existing
    /// saves lose that value to its default. Enums are stored by number, so renumbering PlayerSkin
    /// changes what saved skins mean.
    /// </summary>
    private static readonly Member[] members =
    {
        Int("PlayNumber", d => d.PlayNumber, (d, v) => d.PlayNumber = v),
        Int("Level", d => d.Level, (d, v) => d.Level = v),
        Int("CoinAmount", d => d.CoinAmount, (d, v) => d.CoinAmount = v),
        Bool("SoundOn", d => d.SoundOn, (d, v) => d.SoundOn = v),
        Bool("MusicOn", d => d.MusicOn, (d, v) => d.MusicOn = v),
        Bool("VibrateOn", d => d.VibrateOn, (d, v) => d.VibrateOn = v),
        Bool("NotificationOn", d => d.NotificationOn, (d, v) => d.NotificationOn = v),
        Bool("RemovedAds", d => d.RemovedAds, (d, v) => d.RemovedAds = v),
        Bool("Debug", d => d.Debug, (d, v) => d.Debug = v),
        Int("CatchedPetCount", d => d.CatchedPetCount, (d, v) => d.CatchedPetCount = v),
        Block("CurrentBlock", d => d.CurrentBlock, (d, v) => d.CurrentBlock = v),
        List("collectedPets", d => d.collectedPets, (d, v) => d.collectedPets = v, WritePet, ReadPet),
        List("firstSelectedPets", d => d.firstSelectedPets, (d, v) => d.firstSelectedPets = v, WriteString, ReadString),
        List("selectedBattlePets", d => d.selectedBattlePets, (d, v) => d.selectedBattlePets = v, WriteString, ReadString),
        List("collectedSkins", d => d.collectedSkins, (d, v) => d.collectedSkins = v, WriteSkin, ReadSkin),
        List("showedSkins", d => d.showedSkins, (d, v) => d.showedSkins = v, WriteSkin, ReadSkin),
        Int("currentSkin", d => (int)d.currentSkin, (d, v) => d.currentSkin = (PlayerSkin)v),
        Bool("IsShopUnlocked", d => d.IsShopUnlocked, (d, v) => d.IsShopUnlocked = v),
        Block("ShopCollectBlock", d => d.ShopCollectBlock, (d, v) => d.ShopCollectBlock = v),
        Bool("IsShopChangeUnlocked", d => d.IsShopChangeUnlocked, (d, v) => d.IsShopChangeUnlocked = v),
        Block("ShopChangeCollectBlock", d => d.ShopChangeCollectBlock, (d, v) => d.ShopChangeCollectBlock = v),
        Int("EnemyIndex", d => d.EnemyIndex, (d, v) => d.EnemyIndex = v),
        Int("CurrentPetIndex", d => d.CurrentPetIndex, (d, v) => d.CurrentPetIndex = v),
        Int("ReceiveCoinUnlockBattleLand", d => d.ReceiveCoinUnlockBattleLand, (d, v) => d.ReceiveCoinUnlockBattleLand = v),
        Int("ReceiveCoinUnlockCatchPetLand", d => d.ReceiveCoinUnlockCatchPetLand, (d, v) => d.ReceiveCoinUnlockCatchPetLand = v),
        Int("ReceiveCoinUnlockTraderShop", d => d.ReceiveCoinUnlockTraderShop, (d, v) => d.ReceiveCoinUnlockTraderShop = v),
        Int("ReceiveCoinUnlockChangeShop", d => d.ReceiveCoinUnlockChangeShop, (d, v) => d.ReceiveCoinUnlockChangeShop = v),
        Int("ReceiveCoinUnlockPetHouse", d => d.ReceiveCoinUnlockPetHouse, (d, v) => d.ReceiveCoinUnlockPetHouse = v),
        Bool("IsTutorialUpgradePetHouseComplete", d => d.IsTutorialUpgradePetHouseComplete, (d, v) => d.IsTutorialUpgradePetHouseComplete = v),
        Bool("IsTutorialBuildBattleComplete", d => d.IsTutorialBuildBattleComplete, (d, v) => d.IsTutorialBuildBattleComplete = v),
        Bool("IsTutorialShopTraderComplete", d => d.IsTutorialShopTraderComplete, (d, v) => d.IsTutorialShopTraderComplete = v),
        Bool("IsTutorialBuildShopChangeComplete", d => d.IsTutorialBuildShopChangeComplete, (d, v) => d.IsTutorialBuildShopChangeComplete = v),
        Bool("IsTutorialBuildPetLandComplete", d => d.IsTutorialBuildPetLandComplete, (d, v) => d.IsTutorialBuildPetLandComplete = v),
        Bool("IsTutorialPlayerCathAPetComplete", d => d.IsTutorialPlayerCathAPetComplete, (d, v) => d.IsTutorialPlayerCathAPetComplete = v),
        Bool("IsTutorialBattleComplete", d => d.IsTutorialBattleComplete, (d, v) => d.IsTutorialBattleComplete = v),
        Bool("IsTutorialClickNextComplete", d => d.IsTutorialClickNextComplete, (d, v) => d.IsTutorialClickNextComplete = v),
        Bool("IsTutorialChangePet", d => d.IsTutorialChangePet, (d, v) => d.IsTutorialChangePet = v),
        Bool("IsTutorialUpgradePet", d => d.IsTutorialUpgradePet, (d, v) => d.IsTutorialUpgradePet = v),
        Bool("SecondUIChoicePetOpen", d => d.SecondUIChoicePetOpen, (d, v) => d.SecondUIChoicePetOpen = v),
        Bool("FirstAttackFirst", d => d.FirstAttackFirst, (d, v) => d.FirstAttackFirst = v),
        Bool("FistBattleFightinged", d => d.FistBattleFightinged, (d, v) => d.FistBattleFightinged = v),
        Long("LastTimeCatchPet", d => d.LastTimeCatchPet, (d, v) => d.LastTimeCatchPet = v),
        Long("LastTimeBattle", d => d.LastTimeBattle, (d, v) => d.LastTimeBattle = v),
    };

    /// <summary>
    /// Expects a record that is not null, as the row getters read straight from it. Null lists and
    /// blocks inside it are fine and are written as null.
    /// </summary>
    public static string Write(UserData data)
    {
        // 2048 bytes is only the starting capacity; the buffer grows when a record needs more.
        var buffer = new ArrayBufferWriter<byte>(2048);
        // The writer holds back output until it is flushed, and disposing it does that. The buffer
        // may therefore be read only after this block, or the end of the text would be missing.
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            foreach (var m in members) m.Write(w, data);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The saved members' names, in the order they are written.</summary>
    public static IEnumerable<string> MemberNames => members.Select(m => m.Name);

    /// <summary>
    /// Reads a saved text member by member: a member that cannot be read keeps its default and is named in
    /// <paramref name="reader"/>. False (with the reason) only for text that is not a JSON object at all.
    /// </summary>
    public static bool TryRead(string text, SaveTextReader reader, [NotNullWhen(true)] out UserData? data, out string error)
    {
        // Both out values start in their failure state; data is set only after the last row has
        // been read, so a caller never receives a half-filled record.
        data = null;
        error = "";
        try
        {
            // The parser's defaults are strict: an empty text, a comment or a trailing comma
            // throws JsonException and ends in the catch below. The elements are backed by the
            // document and die with it, so the rows must copy their values out before this method
            // returns.
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // Valid JSON can still have another root: the text [] gives "the saved text is array,
            // not an object". The check has to come before the lookups, because asking a
            // JsonElement of another kind for a property throws InvalidOperationException, which
            // is not caught here.
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the saved text is " + root.ValueKind.ToString().ToLowerInvariant() + ", not an object";
                return false;
            }
            var read = new UserData();
            // The loop goes over the table and not over the text, which is why unknown members are
            // passed over and absent ones leave the constructed value untouched.
            foreach (var m in members)
                if (SaveTextReader.TryGetMember(root, m.Name, out var value)) m.Read(value, read, reader);
            data = read;
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    // A null in a number or flag member keeps the default: there is no "none" for a value.
    private static Member Int(string name, Func<UserData, int> get, Action<UserData, int> set) =>
        new(name, (w, d) => w.WriteNumber(name, get(d)), (e, d, r) => { if (r.TryInt(e, name, out var v)) set(d, v); });

    /// <summary>
    /// The time stamps use this 64-bit form; through Int, a value above 2,147,483,647 would not
    /// fit.
    /// </summary>
    private static Member Long(string name, Func<UserData, long> get, Action<UserData, long> set) =>
        new(name, (w, d) => w.WriteNumber(name, get(d)), (e, d, r) => { if (r.TryLong(e, name, out var v)) set(d, v); });

    private static Member Bool(string name, Func<UserData, bool> get, Action<UserData, bool> set) =>
        new(name, (w, d) => w.WriteBoolean(name, get(d)), (e, d, r) => { if (r.TryBool(e, name, out var v)) set(d, v); });

    /// <summary>
    /// The read side hands over the block the fresh record was constructed with, and stores
    /// whatever comes back, null included. The write side must emit a value even for a null block,
    /// since a property name has already been written.
    /// </summary>
    private static Member Block(string name, Func<UserData, ItemBlock?> get, Action<UserData, ItemBlock?> set) =>
        new(name, (w, d) => { w.WritePropertyName(name); WriteBlock(w, get(d)); }, (e, d, r) => set(d, r.ReadBlock(e, name, get(d))));

    /// <summary>
    /// Null and empty lists stay distinct: null is saved as null, an empty list as [], and each
    /// reads back as it was. The item delegates handle a single entry, so this method alone decides
    /// about the list as a whole.
    /// </summary>
    private static Member List<T>(string name, Func<UserData, List<T>?> get, Action<UserData, List<T>?> set,
        Action<Utf8JsonWriter, T> writeItem, EntryReader<T> readItem) =>
        new(name,
            (w, d) =>
            {
                var list = get(d);
                w.WritePropertyName(name);
                if (list == null)
                {
                    w.WriteNullValue();
                    return;
                }
                w.WriteStartArray();
                foreach (var item in list) writeItem(w, item);
                w.WriteEndArray();
            },
            (e, d, r) =>
            {
                // Null has to be tested before IsArray: it is not an array, and would otherwise be
                // treated as a misfit that keeps the default list.
                if (e.ValueKind == JsonValueKind.Null)
                {
                    set(d, null);
                    return;
                }
                // Returning without a set leaves the constructed list in place.
                if (!r.IsArray(e, name)) return;
                // The length is only a capacity; refused entries make the list shorter.
                var list = new List<T>(e.GetArrayLength());
                // Counts entries in the saved text, not in the list, and moves on for refused ones
                // too. If the second of three entries is refused, the third is still reported as
                // [2], although it lands at index 1.
                var i = 0;
                // A null entry carries nothing; keeping it would only break the readers.
                foreach (var item in e.EnumerateArray())
                    if (readItem(item, $"{name}[{i++}]", r, out var value)) list.Add(value);
                set(d, list);
            });

    /// <summary>
    /// Types and counts go into two arrays that belong together by position, so the count at index
    /// 1 is for the type at index 1. Each array is written at its own length; UserDataRepair brings
    /// a block that departs from the standard layout back into it after reading.
    /// </summary>
    private static void WriteBlock(Utf8JsonWriter w, ItemBlock? block)
    {
        if (block == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteStartArray("items");
        foreach (var t in block.items) w.WriteNumberValue((int)t);
        w.WriteEndArray();
        w.WriteStartArray("numbers");
        foreach (var n in block.numbers) w.WriteNumberValue(n);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WritePet(Utf8JsonWriter w, PetStoreData pet)
    {
        w.WriteStartObject();
        w.WriteString("Name", pet.Name);
        w.WriteNumber("Level", pet.Level);
        w.WritePropertyName("Block");
        WriteBlock(w, pet.Block);
        w.WriteEndObject();
    }

    /// <summary>
    /// False tells List to leave the entry out. The pet is created first because the out parameter
    /// needs a value on that path too.
    /// </summary>
    private static bool ReadPet(JsonElement e, string path, SaveTextReader r, out PetStoreData pet)
    {
        pet = new PetStoreData();
        if (!r.IsObject(e, path)) return false;
        // A pet is known by its name: without one the entry means nothing.
        if (SaveTextReader.TryGetMember(e, "Name", out var name) && !r.TryString(name, path + ".Name", out pet.Name)) return false;
        // Level and Block are optional: if the level is absent or unreadable, the pet is kept with
        // its constructed level. The range is not checked here; UserDataRepair clamps it.
        if (SaveTextReader.TryGetMember(e, "Level", out var level) && r.TryInt(level, path + ".Level", out var l)) pet.Level = l;
        // Unlike the blocks of the record itself, a pet's block is read with null as the fallback
        // argument. An absent one keeps what the constructor gave.
        if (SaveTextReader.TryGetMember(e, "Block", out var block)) pet.Block = r.ReadBlock(block, path + ".Block", null);
        return true;
    }

    private static void WriteString(Utf8JsonWriter w, string s) => w.WriteStringValue(s);

    /// <summary>
    /// The decision rests on the string and not on TryString's own result, so whatever yields null
    /// is left out of the list. The null-forgiving value is harmless because List uses it only when
    /// this returns true.
    /// </summary>
    private static bool ReadString(JsonElement e, string path, SaveTextReader r, out string value)
    {
        r.TryString(e, path, out var s);
        value = s!;
        return s != null;
    }

    private static void WriteSkin(Utf8JsonWriter w, PlayerSkin s) => w.WriteNumberValue((int)s);

    /// <summary>
    /// The out value is assigned even on failure, as the language demands; List ignores it then.
    /// </summary>
    private static bool ReadSkin(JsonElement e, string path, SaveTextReader r, out PlayerSkin value)
    {
        var ok = r.TryInt(e, path, out var v);
        value = (PlayerSkin)v;
        return ok;
    }

    /// <summary>
    /// A delegate of its own is needed because Func cannot carry an out parameter. The path names
    /// the entry for reports, for example collectedPets[2].
    /// </summary>
    private delegate bool EntryReader<T>(JsonElement e, string path, SaveTextReader reader, out T value);

    /// <summary>
    /// The delegates close over the typed getter and setter, which lets rows for ints, flags,
    /// blocks and lists share one array.
    /// </summary>
    private sealed record Member(string Name, Action<Utf8JsonWriter, UserData> Write, Action<JsonElement, UserData, SaveTextReader> Read);
}
