using PetDash.Desktop.CommandLine;
using PetDash.Desktop.Hosting;
using PetDash.Desktop.Window;

namespace PetDash.Desktop;

/// <summary>Reads the command line and runs the game headless or in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchCommand.Parse(args, out var exitCode);
        if (options == null) return exitCode;
        if (options.Headless) return HeadlessHost.Run(options);
        if (!options.Bench) return WindowHost.Run(options);
        var stats = new FrameStats();
        var code = WindowHost.Run(options, stats);
        if (code == 0) stats.Print(Console.Out);
        return code;
    }
}
