/*
 * Builds the PNG in memory as a signature followed by the header, one block of compressed rows and
 * an empty end chunk, an order the format requires. WriteChunk frames each part and closes it with
 * a checksum from Crc32, which uses a table built once. Save puts the result of Encode on disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>Writes a <see cref="PixelImage"/> as an 8-bit RGBA PNG (for previews and headless screenshots).</summary>
public static class PngEncoder
{
    private static readonly uint[] s_crcTable = BuildCrcTable();

    public static byte[] Encode(PixelImage image)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // Must be disposed before raw is read, since that writes the last compressed data and
            // the checksum; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = image.Width * 4;
                for (var y = 0; y < image.Height; y++)
                {
                    // Every row starts with its filter byte, so a picture 2 pixels wide yields 9
                    // bytes a row.
                    z.WriteByte(0); // no row filter
                    z.Write(image.Pixels, y * stride, stride);
                }
            }

            WriteChunk(output, "IDAT", raw.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>Writes the PNG to <paramref name="path"/>, creating its folder; throws IOException with the path on failure.</summary>
    public static void Save(PixelImage image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, Encode(image));
        }
        catch (UnauthorizedAccessException e)
        {
            // Turns denied access into an IOException, so callers can catch one type.
            throw new IOException($"Cannot write the picture '{path}': {e.Message}", e);
        }
    }

    /// <summary>The CRC-32 (ISO-HDLC) that PNG chunks carry.</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        // Inverting on entry and exit lets calls chain: passing the CRC of one span as the start
        // for the next gives the CRC of both joined.
        crc = ~crc;
        foreach (var b in data)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typeBytes = new byte[] { (byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3] };
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, and the length counts only the
        // data.
        var crc = Crc32(data, Crc32(typeBytes));
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        output.Write(four);
    }

    /// <summary>
    /// Entry n is the byte n pushed through eight single-bit steps, lowest bit first, so Crc32 can
    /// take a whole byte per lookup.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
