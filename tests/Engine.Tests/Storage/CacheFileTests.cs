/*
 * Checks that CacheFile returns a payload just when the file is intact and was written under the
 * same key. Each test works in its own StorageFolder, writes through CacheFile.Write and then
 * reads back, in the damage cases after altering the bytes on disk. Read answers null for an
 * unusable file and gives the reason through its out parameter, which stays null when the file is
 * simply missing.
 */
namespace PetDash.Engine.Tests.Storage;

using PetDash.Engine.Storage;

public class CacheFileTests
{
    private const string Key = "icons 192 0f3a";

    /// <summary>Not a multiple of eight long, and not so regular that a damaged stream could still inflate to it.</summary>
    private static readonly byte[] payload = MakePayload(100_003);

    private static byte[] MakePayload(int length)
    {
        var bytes = new byte[length];
        new Random(5).NextBytes(bytes);
        return bytes;
    }

    [Fact]
    public void What_is_written_reads_back_whole_under_its_key_and_no_temporary_file_is_left()
    {
        using var folder = new StorageFolder();
        var path = folder.File("cache/icons.cache");

        Assert.True(CacheFile.Write(path, Key, payload));

        Assert.Equal(payload, CacheFile.Read(path, Key, out var problem));
        Assert.Null(problem);
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.File("cache")));
    }

    [Fact]
    public void A_missing_file_is_nothing_to_report()
    {
        using var folder = new StorageFolder();
        Assert.Null(CacheFile.Read(folder.File("none.cache"), Key, out var problem));
        Assert.Null(problem);
    }

    /// <summary>
    /// The offsets mirror the file's layout and must change with it. Key has 14 characters, so its
    /// length byte is at 8, the key at 9 to 22, the content length from 23 and the checksum from
    /// 27. Changing byte 26 alters the last byte of the content length, and a cut at 12 falls
    /// inside the key.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut in the header", b => b[..12] },
        { "cut in the contents", b => b[..(b.Length / 2)] },
        { "its end cut off", b => b[..^64] },
        { "a byte of the contents changed", b => Flip(b, b.Length - 40) },
        { "the checksum changed", b => Flip(b, 8 + 1 + Key.Length + 4) },
        { "a length far too large", b => Flip(b, 8 + 1 + Key.Length + 3) },
        { "the key's length changed", b => Flip(b, 8) },
        { "text", _ => "{\"not\": \"a cache\"}"u8.ToArray() },
    };

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a nonzero value changes the byte whatever it held, so no flip can leave the
        // file intact.
        copy[at] ^= 0x5a;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_not_used_and_says_why(string damage, Func<byte[], byte[]> harm)
    {
        using var folder = new StorageFolder();
        var path = folder.File("icons.cache");
        Assert.True(CacheFile.Write(path, Key, payload));
        File.WriteAllBytes(path, harm(File.ReadAllBytes(path)));

        Assert.True(CacheFile.Read(path, Key, out var problem) == null, damage);
        Assert.NotNull(problem);
    }

    [Fact]
    public void A_file_of_another_key_is_not_used()
    {
        using var folder = new StorageFolder();
        var path = folder.File("icons.cache");
        Assert.True(CacheFile.Write(path, "icons 192 older", payload));

        Assert.Null(CacheFile.Read(path, Key, out var problem));
        Assert.Equal("made by another version", problem);
        // A file left under another key must not block a new write to the same path.
        Assert.True(CacheFile.Write(path, Key, payload));
        Assert.Equal(payload, CacheFile.Read(path, Key, out _));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_refuses_quietly()
    {
        using var folder = new StorageFolder();
        // A plain file takes the name the folder would need, so no cache file can be created below
        // it. Write must return false, and Read null, without throwing.
        File.WriteAllText(folder.File("blocker"), "a file where the cache folder would go");

        Assert.False(CacheFile.Write(folder.File("blocker/icons.cache"), Key, payload));
        Assert.Null(CacheFile.Read(folder.File("blocker/icons.cache"), Key, out _));
    }
}
