namespace PetDash.Desktop.Hosting;

/// <summary>
/// One game per data folder: <c>petdash.lock</c> held open, unshared, for the life of the process. Two games on
/// one folder would overwrite each other's saves. The system drops the lock when the process ends, even by a crash.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "petdash.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string dir)
    {
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(dir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
