namespace Velmora.Client;

/// <summary>Reads another stream, but not without end: the parser of events would buffer a line of any length.</summary>
sealed class CappedStream(Stream source) : Stream
{
    /// <summary>Some thousands of turns.</summary>
    const int MaxBytes = 1 << 20;

    long read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => Interlocked.Read(ref read);
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
        Count(await source.ReadAsync(buffer, cancel));

    public override int Read(byte[] buffer, int offset, int count) => Count(source.Read(buffer, offset, count));

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>Another thread may be reading the position meanwhile.</summary>
    int Count(int bytes) =>
        Interlocked.Add(ref read, bytes) <= MaxBytes ? bytes : throw new IOException("The stream is too long.");
}
