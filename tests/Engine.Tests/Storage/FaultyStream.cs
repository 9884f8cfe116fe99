/*
 * Wraps a write-only stream so that a test can refuse its appends. Both Write overloads end in the
 * span one, which asks FaultyFiles.Step about the append before the bytes go to the inner stream.
 * Length, Position and Flush pass straight through, while reading, seeking and resizing throw.
 */
namespace PetDash.Engine.Tests.Storage;
/// <summary>An appended file whose writes go through <see cref="FaultyFiles"/>, so a full disk refuses them.</summary>
internal sealed class FaultyStream(Stream inner, FaultyFiles files, string path) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Asked before the inner write, so a refused append throws with none of its bytes passed
        // on.
        if (files.Step(FileStep.Append, path)) throw FaultyFiles.DiskFull(path);
        inner.Write(buffer);
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The wrapper owns the inner stream and closes it with itself.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
