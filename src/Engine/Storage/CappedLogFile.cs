using System.Text;

namespace PetDash.Engine.Storage;

using PetDash.Engine.Diagnostics;

/// <summary>
/// The log's file: at most <see cref="Log.MaxFileBytes"/>, with the file before it kept as <c>NAME.1</c>. It is
/// rotated before any line that would pass the cap, so a file an earlier run left full moves aside at the first
/// line. A disk that refuses anything turns the file off for good: one failure, reported once, no retry per line.
/// </summary>
internal sealed class CappedLogFile : IDisposable
{
    private readonly string path;
    private readonly string olderPath;
    private readonly IStorageFiles files;
    private StreamWriter? writer;
    private long size;

    public CappedLogFile(string path, IStorageFiles files)
    {
        this.path = path;
        olderPath = path + ".1";
        this.files = files;
        try
        {
            files.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            OpenWriter();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnOff(e);
        }
    }

    public string Path => path;

    /// <summary>Why the file was turned off, or null while it is written.</summary>
    public string? Failure { get; private set; }

    /// <summary>Appends one line; false when this very line turned the file off.</summary>
    public bool TryWrite(string line)
    {
        if (writer == null) return true;
        var bytes = Encoding.UTF8.GetByteCount(line) + writer.NewLine.Length;
        try
        {
            if (size > 0 && size + bytes > Log.MaxFileBytes) Rotate();
            writer!.WriteLine(line);
            size += bytes;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnOff(e);
            return false;
        }
    }

    public void Dispose() => Close();

    private void OpenWriter()
    {
        var stream = files.OpenAppend(path);
        size = stream.Length;
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    private void Rotate()
    {
        Close();
        files.Move(path, olderPath);
        OpenWriter();
    }

    private void TurnOff(Exception e)
    {
        Failure = e.Message;
        Close();
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The line that failed is still buffered and fails again here; the file is being dropped anyway.
        }
        writer = null;
    }
}
