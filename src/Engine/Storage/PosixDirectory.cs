using System.Runtime.InteropServices;
using System.Text;

namespace PetDash.Engine.Storage;
/// <summary>fsync for a folder on Linux, where .NET's file handles refuse to open one.</summary>
internal static class PosixDirectory
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;

    /// <summary>Syncs the folder; a file system that cannot sync folders is left as it is.</summary>
    public static void Sync(string path)
    {
        var fd = Open(Encoding.UTF8.GetBytes(path + "\0"), ReadOnly);
        if (fd < 0) throw Failure("open", path, Marshal.GetLastPInvokeError());
        var error = Fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        _ = Close(fd);
        if (error is 0 or InvalidArgument or NotSupported) return;
        throw Failure("fsync", path, error);
    }

    private static IOException Failure(string call, string path, int error) => new($"{call} of folder '{path}' failed (errno {error})", error);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
}
