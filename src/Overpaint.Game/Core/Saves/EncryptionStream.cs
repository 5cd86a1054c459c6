namespace Overpaint.Game.Core.Saves;

/// <summary>
/// XORs each byte with the key byte of its position, which both enciphers and deciphers. The wrapped stream is left
/// open, and a buffer that was written is left transformed.
/// </summary>
public sealed class EncryptionStream(Stream stream, byte[] key) : Stream
{
    private readonly Stream _stream = stream;
    private readonly int keyLength = key.Length;
    private int keyOffset;

    public override bool CanRead => _stream.CanRead;
    public override bool CanSeek => _stream.CanSeek;
    public override bool CanWrite => _stream.CanWrite;
    public override long Length => _stream.Length;

    public override long Position
    {
        get => _stream.Position;
        set
        {
            _stream.Position = value;
            keyOffset = (int)value;
        }
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var position = _stream.Seek(offset, origin);
        keyOffset = (int)position;
        return position;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = _stream.Read(buffer, offset, count);
        Transform(buffer.AsSpan(offset, read));
        return read;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        Transform(buffer.AsSpan(offset, count));
        _stream.Write(buffer, offset, count);
    }

    public override void Flush() => _stream.Flush();

    public override void SetLength(long value) => _stream.SetLength(value);

    private void Transform(Span<byte> bytes)
    {
        foreach (ref var value in bytes)
            value ^= key[keyOffset++ % keyLength];
    }
}
