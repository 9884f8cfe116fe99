namespace PetDash.Desktop.Hosting;

/// <summary>Where the saved progress and the log live.</summary>
public static class DataFolder
{
    public const string AppName = "PetDash";

    /// <summary><paramref name="explicitDir"/>, else XDG_DATA_HOME/PetDash or ~/.local/share/PetDash on Linux, else the platform's application data.</summary>
    public static string Resolve(string? explicitDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", AppName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppName);
    }

    /// <summary>
    /// Makes the folder if needed and writes and removes a small file in it. Returns null when progress can be
    /// saved there, else why not ("is a file", "lies under the file X", or the system's reason).
    /// </summary>
    public static string? Probe(string dir)
    {
        if (File.Exists(dir)) return "is a file";
        for (var up = Path.GetDirectoryName(dir); up != null; up = Path.GetDirectoryName(up))
            if (File.Exists(up)) return $"lies under the file {up}";
        var probe = Path.Combine(dir, $".write-probe-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(dir);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be written: " + e.Message;
        }
    }
}
