namespace PetDash.Bench;

/// <summary>One part of the benchmark; it builds its own world and prints its figures as NAME: VALUE lines.</summary>
public interface IBenchSection
{
    /// <summary>Short name, used to pick sections on the command line.</summary>
    string Name { get; }

    void Run(TextWriter output);
}
