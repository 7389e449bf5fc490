using System.Buffers.Binary;

namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>Writes square pictures as one Windows icon file (.ico), each size stored as a PNG, which every Windows
/// since Vista reads.</summary>
public static class IcoEncoder
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    /// <param name="sizes">square pictures of 1 to 256 pixels a side, one per size</param>
    public static byte[] Encode(IReadOnlyList<PixelImage> sizes)
    {
        if (sizes.Count is 0 or > ushort.MaxValue)
        {
            throw new ArgumentException("An icon needs at least one picture.", nameof(sizes));
        }

        var pngs = new byte[sizes.Count][];
        for (var i = 0; i < sizes.Count; i++)
        {
            var image = sizes[i];
            if (image.Width != image.Height || image.Width > 256)
            {
                throw new ArgumentException($"Icon picture '{image.Name}' is {image.Width}x{image.Height}; an icon picture is square, at most 256 pixels a side.", nameof(sizes));
            }

            pngs[i] = PngEncoder.Encode(image);
        }

        var total = HeaderSize + (EntrySize * sizes.Count) + pngs.Sum(p => p.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)sizes.Count);
        var offset = HeaderSize + (EntrySize * sizes.Count);
        for (var i = 0; i < sizes.Count; i++)
        {
            var entry = span.Slice(HeaderSize + (EntrySize * i), EntrySize);
            // 256 is written as 0: the field is one byte.
            entry[0] = (byte)(sizes[i].Width & 0xFF);
            entry[1] = (byte)(sizes[i].Height & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pngs[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }

        return file;
    }
}
