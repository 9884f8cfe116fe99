namespace PetDash.Engine.Storage;
/// <summary>The real disk.</summary>
public sealed class DiskFiles : IStorageFiles
{
    public static readonly DiskFiles Instance = new();

    private DiskFiles()
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
    }

    public void Flush(string path)
    {
        // fsync reaches the file's data whichever handle wrote it.
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        fs.Flush(flushToDisk: true);
    }

    public void Copy(string source, string destination) => File.Copy(source, destination, overwrite: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void FlushDirectory(string path)
    {
        // .NET will not open a folder, so Linux gets fsync through libc; elsewhere the rename is left to the OS.
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            PosixDirectory.Sync(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A Linux without a libc we can find: as on other platforms, the OS has the last word.
        }
    }

    // No FileStream buffer: the log's writer buffers, and a full disk then fails one write, not two.
    public Stream OpenAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
