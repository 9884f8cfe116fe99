namespace PetDash.Engine.Tests.Storage;

using PetDash.Engine.Storage;

/// <summary>The steps of <see cref="IStorageFiles"/> that change the disk, each of which a test can make fail.</summary>
public enum FileStep
{
    Write,
    Flush,
    Copy,
    Move,
    Delete,
    FlushDirectory,
    Open,
    Append,
}
