namespace PetDash.Engine.Storage;
/// <summary>
/// The file operations of the settings store and the log, behind one seam so tests can make any step fail the
/// way a full or broken disk does. Each method throws <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/> when the disk refuses.
/// </summary>
public interface IStorageFiles
{
    /// <summary>True for an existing file (false for a folder).</summary>
    bool Exists(string path);

    byte[] Read(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or empties the file and writes <paramref name="bytes"/> to it.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Forces the file's written data onto the disk.</summary>
    void Flush(string path);

    /// <summary>Copies a file over <paramref name="destination"/>.</summary>
    void Copy(string source, string destination);

    /// <summary>Renames a file over <paramref name="destination"/>, in one step where the platform can.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>Makes the renames in a folder durable; does nothing where the platform has no way to.</summary>
    void FlushDirectory(string path);

    /// <summary>Opens a file to append to, creating it when missing; the stream's length is the file's size.</summary>
    Stream OpenAppend(string path);
}
