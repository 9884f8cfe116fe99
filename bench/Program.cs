namespace PetDash.Bench;

/// <summary>Frame-cost benchmark; each section prints NAME: VALUE lines.</summary>
public static class Program
{
    public static int Main()
    {
        return 0;
    }
}
