using System.IO.Compression;
using System.Text;

namespace Hollowgate.Engine.Replay;

/// <summary>
/// A finished replay on disk: a short magic, then the header and the tape, compressed together. A journal (see
/// <see cref="TapeJournal"/>) becomes one of these when its level ends.
/// </summary>
public static class ReplayFile
{
    private static readonly byte[] Magic = "HGRP1"u8.ToArray();

    public const string Extension = ".hgr";

    public static byte[] Write(ReplayHeader header, ReadOnlySpan<byte> tape)
    {
        using var output = new MemoryStream();
        output.Write(Magic);
        using (var brotli = new BrotliStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var head = header.ToBytes();
            brotli.Write(BitConverter.GetBytes(head.Length));
            brotli.Write(head);
            brotli.Write(tape);
        }

        return output.ToArray();
    }

    /// <summary>The header and tape of a replay; <see cref="InvalidDataException"/> saying what is wrong otherwise.</summary>
    public static (ReplayHeader Header, byte[] Tape) Read(byte[] bytes)
    {
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new InvalidDataException("it is not a replay of this game");
        }

        try
        {
            using var input = new MemoryStream(bytes, Magic.Length, bytes.Length - Magic.Length);
            using var brotli = new BrotliStream(input, CompressionMode.Decompress);
            using var whole = new MemoryStream();
            brotli.CopyTo(whole);
            whole.Position = 0;
            using var r = new BinaryReader(whole, Encoding.UTF8);
            var length = r.ReadInt32();
            if (length < 0 || length > whole.Length - 4)
            {
                throw new InvalidDataException("its header is damaged");
            }

            var header = ReplayHeader.Read(new BinaryReader(new MemoryStream(r.ReadBytes(length)), Encoding.UTF8));
            return (header, r.ReadBytes((int)(whole.Length - whole.Position)));
        }
        catch (Exception e) when (e is IOException or EndOfStreamException)
        {
            throw new InvalidDataException("it is damaged (" + e.Message + ")", e);
        }
    }
}
