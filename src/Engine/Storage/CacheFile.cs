using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace PetDash.Engine.Storage;
/// <summary>
/// A file of work that can always be done again (painted pictures, say), kept to save time at the next start. It
/// holds a key naming what made it and a checksum of its contents; a file that is missing, of another key, cut
/// short or damaged is simply not used. Written to a temporary file and renamed into place, so a reader never
/// sees half a file.
/// </summary>
public static class CacheFile
{
    private static readonly byte[] magic = "PDCACHE1"u8.ToArray();

    /// <summary>Larger than anything we cache: a damaged length must not make us allocate gigabytes.</summary>
    private const int MaxPayload = 64 << 20;

    /// <summary>
    /// The contents written under <paramref name="key"/>, or null. <paramref name="problem"/> says why a file that
    /// exists was not used (null when it was used or when there was none).
    /// </summary>
    public static byte[]? Read(string path, string key, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (!reader.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic)) return Fail("not a cache file", out problem);
            if (reader.ReadString() != key) return Fail("made by another version", out problem);
            var length = reader.ReadInt32();
            var checksum = reader.ReadUInt64();
            if (length is < 0 or > MaxPayload) return Fail("damaged", out problem);
            var payload = new byte[length];
            using (var inflate = new ZLibStream(file, CompressionMode.Decompress, leaveOpen: true))
                inflate.ReadExactly(payload);
            return Checksum(payload) == checksum ? payload : Fail("damaged", out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            // A file cut short ends the stream (an IOException); a damaged length prefix is a FormatException.
            return Fail("unreadable: " + e.Message, out problem);
        }
    }

    /// <summary>Writes the contents under <paramref name="key"/>; false (nothing left behind) when the disk refuses.</summary>
    public static bool Write(string path, string key, ReadOnlySpan<byte> payload)
    {
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(magic);
                writer.Write(key);
                writer.Write(payload.Length);
                writer.Write(Checksum(payload));
                writer.Flush();
                using var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(payload);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The folder refuses even that; the next write replaces the file.
            }
            return false;
        }
    }

    private static byte[]? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    /// <summary>FNV-1a over 64-bit words (in the machine's byte order), the tail byte by byte: quick, and a flipped bit shows.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> data)
    {
        const ulong prime = 1099511628211;
        var hash = 14695981039346656037;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words) hash = (hash ^ w) * prime;
        foreach (var b in data[(words.Length * sizeof(ulong))..]) hash = (hash ^ b) * prime;
        return hash;
    }
}
