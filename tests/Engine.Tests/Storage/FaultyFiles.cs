namespace PetDash.Engine.Tests.Storage;

using PetDash.Engine.Storage;

/// <summary>
/// The real disk, with chosen steps failing the way a full or broken disk fails them: a failing write or copy
/// leaves half its bytes behind, as one that runs out of space does. Every step that changes the disk is recorded.
/// </summary>
internal sealed class FaultyFiles : IStorageFiles
{
    private readonly IStorageFiles disk = DiskFiles.Instance;
    private readonly List<(FileStep Step, string Suffix)> faults = [];

    /// <summary>"Step file-name" for each disk-changing call, in order.</summary>
    public List<string> Calls { get; } = [];

    public static IOException DiskFull(string path) => new($"No space left on device : '{path}'");

    /// <summary>Makes <paramref name="step"/> fail on every path (the destination, for copies and renames) ending in <paramref name="suffix"/>.</summary>
    public FaultyFiles Fail(FileStep step, string suffix = "")
    {
        faults.Add((step, suffix));
        return this;
    }

    /// <summary>A full disk: nothing that writes data gets through.</summary>
    public FaultyFiles FullDisk() => Fail(FileStep.Write).Fail(FileStep.Copy).Fail(FileStep.Append);

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => disk.Read(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!Step(FileStep.Write, path)) disk.Write(path, bytes);
        else Torn(path, bytes);
    }

    public void Flush(string path)
    {
        Throw(FileStep.Flush, path);
        disk.Flush(path);
    }

    public void Copy(string source, string destination)
    {
        if (!Step(FileStep.Copy, destination)) disk.Copy(source, destination);
        else Torn(destination, disk.Read(source));
    }

    public void Move(string source, string destination)
    {
        Throw(FileStep.Move, destination);
        disk.Move(source, destination);
    }

    public void Delete(string path)
    {
        Throw(FileStep.Delete, path);
        disk.Delete(path);
    }

    public void FlushDirectory(string path)
    {
        Throw(FileStep.FlushDirectory, path);
        disk.FlushDirectory(path);
    }

    public Stream OpenAppend(string path)
    {
        Throw(FileStep.Open, path);
        return new FaultyStream(disk.OpenAppend(path), this, path);
    }

    /// <summary>Records a disk-changing step; true when it is to fail.</summary>
    internal bool Step(FileStep step, string path)
    {
        Calls.Add(step + " " + System.IO.Path.GetFileName(path));
        foreach (var (s, suffix) in faults)
            if (s == step && path.EndsWith(suffix, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Throw(FileStep step, string path)
    {
        if (Step(step, path)) throw DiskFull(path);
    }

    private void Torn(string path, ReadOnlySpan<byte> bytes)
    {
        disk.Write(path, bytes[..(bytes.Length / 2)]);
        throw DiskFull(path);
    }
}
