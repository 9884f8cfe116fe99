namespace PetDash.Bench;

/// <summary>
/// Frame-cost benchmark: <c>dotnet run -c Release --project bench [-- section...]</c>. Each section prints
/// NAME: VALUE lines; with names given only those sections run.
/// </summary>
public static class Program
{
    private static readonly IBenchSection[] sections =
    {
        new CoreSection(),
        new AnimationSection(),
        new LevelRunSection(),
        new BehaviourSection(),
        new HomeRunSection(),
        new BattleSection(),
    };

    public static int Main(string[] args)
    {
        foreach (var section in sections)
        {
            if (args.Length > 0 && Array.IndexOf(args, section.Name) < 0) continue;
            section.Run(Console.Out);
        }
        return 0;
    }
}
