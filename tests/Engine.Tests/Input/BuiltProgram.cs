using System.Diagnostics;

namespace PetDash.Engine.Tests.Input;
/// <summary>The desktop program as built beside the tests, started as a separate process the way a player or a script would.</summary>
public static class BuiltProgram
{
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(90);

    private static readonly string? found = Find(out problem);
    private static readonly string problem;

    /// <summary>PetDash.dll of the same configuration as the tests; a test fails, naming the build to run, when it is missing.</summary>
    public static string Path => found ?? throw new Xunit.Sdk.XunitException(problem);

    private static string? Find(out string why)
    {
        var sep = System.IO.Path.DirectorySeparatorChar;
        var config = AppContext.BaseDirectory.Contains($"{sep}Release{sep}") ? "Release" : "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(System.IO.Path.Combine(dir.FullName, "PetDash.slnx"))) continue;
            var dll = System.IO.Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "PetDash.dll");
            why = $"the program is not built: {dll} is missing (run `dotnet build src/Desktop -c {config}`, or test the whole solution)";
            return File.Exists(dll) ? dll : null;
        }
        why = $"the program is not built: no PetDash.slnx above {AppContext.BaseDirectory}";
        return null;
    }

    /// <summary>Starts the program; the caller reads or waits for it.</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        return Process.Start(psi)!;
    }

    /// <summary>Runs the program to its end: exit code and standard error.</summary>
    public static (int Code, string Error) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var p = Start(args, environment);
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(true);
            throw new TimeoutException($"PetDash {string.Join(' ', args)} did not finish");
        }
        return (p.ExitCode, stderr.Result);
    }
}
