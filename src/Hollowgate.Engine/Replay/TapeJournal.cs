using System.Text;

namespace Hollowgate.Engine.Replay;

/// <summary>
/// The replay of the level being played, kept on disk as it is played: the header, then the tape's bytes appended a
/// little at a time and flushed, so a crash, a kill or a closed window leaves the level up to its last second or so.
/// Appending writes the recorder's own buffer: nothing is allocated.
/// </summary>
public sealed class TapeJournal : IDisposable
{
    private static readonly byte[] Magic = "HGRJ1"u8.ToArray();
    private readonly FileStream _stream;

    private TapeJournal(FileStream stream) => _stream = stream;

    public string Path => _stream.Name;

    /// <summary>Starts a journal at <paramref name="path"/> (replacing one there); null when it cannot be written.</summary>
    public static TapeJournal? Create(string path, ReplayHeader header)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 4096);
            var head = header.ToBytes();
            stream.Write(Magic);
            stream.Write(BitConverter.GetBytes(head.Length));
            stream.Write(head);
            stream.Flush(flushToDisk: true);
            return new TapeJournal(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Adds bytes and hands them to the system, so they outlive the process; false when the disk refused.</summary>
    public bool Append(ReadOnlySpan<byte> bytes, bool toDisk = false)
    {
        try
        {
            _stream.Write(bytes);
            _stream.Flush(toDisk);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose() => _stream.Dispose();

    /// <summary>The header and as much tape as a journal holds; <see cref="InvalidDataException"/> when it is not one.</summary>
    public static (ReplayHeader Header, byte[] Tape) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < Magic.Length + 4 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new InvalidDataException("it is not a level in progress");
        }

        var length = BitConverter.ToInt32(bytes, Magic.Length);
        var start = Magic.Length + 4;
        if (length < 0 || length > bytes.Length - start)
        {
            throw new InvalidDataException("its header was cut short");
        }

        try
        {
            var header = ReplayHeader.Read(new BinaryReader(new MemoryStream(bytes, start, length), Encoding.UTF8));
            return (header, bytes[(start + length)..]);
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("its header was cut short", e);
        }
    }
}
