/*
 * Passes each read and seek on to the inner stream and keeps a tally of the bytes returned and of
 * the seeks that changed the position, so that a test can compare the cost of two ways of reading.
 * The tallies start at zero and are not reset, so each reading needs a stream of its own.
 * Disposing the wrapper disposes the inner stream too.
 */
namespace Lexora.Engine.Tests;

/// <summary>A stream that counts what is read from it, and how often its place is moved.</summary>
sealed class CountingStream(Stream inner) : Stream
{
    public long BytesRead { get; private set; }

    public int Moves { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => Seek(value, SeekOrigin.Begin);
    }

    public override int Read(byte[] buffer, int offset, int count) => Counted(inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Counted(inner.Read(buffer));

    public override long Seek(long offset, SeekOrigin origin)
    {
        var before = inner.Position;
        var after = inner.Seek(offset, origin);
        // A seek to the present place costs nothing: from 4096 to 4096 adds 0, from 4096 to 0 adds
        // 1.
        Moves += after == before ? 0 : 1;
        return after;
    }

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    int Counted(int read)
    {
        BytesRead += read;
        return read;
    }
}
