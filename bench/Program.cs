using System.Diagnostics;

namespace PetDash.Bench;

/// <summary>
/// Frame-cost benchmark: <c>dotnet run -c Release --project bench [-- section...]</c>. Each section prints
/// NAME: VALUE lines; with names given only those sections run. The peak resident memory of the run comes last.
/// </summary>
public static class Program
{
    private static readonly IBenchSection[] sections =
    {
        new StartupSection(),
        new CoreSection(),
        new AnimationSection(),
        new LevelRunSection(),
        new LevelLoadSection(),
        new BehaviourSection(),
        new HomeRunSection(),
        new BattleSection(),
    };

    public static int Main(string[] args)
    {
        if (args is [StartupSection.ChildFlag]) return StartupSection.Child(Console.Out);
        foreach (var section in sections)
        {
            if (args.Length > 0 && Array.IndexOf(args, section.Name) < 0) continue;
            section.Run(Console.Out);
        }
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"peak RSS MB: {self.PeakWorkingSet64 / (1024.0 * 1024.0):0}");
        return 0;
    }
}
