/*
 * Tests the PNG encoder by taking its output apart independently. The first test walks the chunks,
 * checks each checksum, inflates the joined image data and compares it with the source pixels. The
 * others check the CRC routine against a known value and let an external program read a saved
 * file.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.Tests.Art;

public class PngEncoderTests
{
    [Fact]
    public void Encoded_image_decodes_back_to_its_pixels_with_valid_chunk_checksums()
    {
        var image = new PixelImage("probe", 5, 3);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                // The largest values are 200, 160 and 255, so no cast wraps, and each pixel gets
                // its own colour.
                image.SetPixel(x, y, new Color((byte)(x * 50), (byte)(y * 80), 7, (byte)(255 - (x * 20))));
            }
        }

        var png = PngEncoder.Encode(image);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var idat = new MemoryStream();
        // Chunks start after the 8-byte signature.
        var pos = 8;
        while (pos < png.Length)
        {
            var len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            // The checksum covers the type and the data but not the length field.
            var typeAndData = png.AsSpan(pos + 4, 4 + len);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len));
            Assert.Equal(crc, PngEncoder.Crc32(typeAndData));
            if (typeAndData[..4].SequenceEqual("IDAT"u8))
            {
                idat.Write(typeAndData[4..]);
            }

            // Length, type and checksum take 4 bytes each; a 13-byte header chunk moves the
            // position from 8 to 33.
            pos += 12 + len;
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus 5 pixels of 4 bytes, so 21 bytes a row and 63 in all.
        Assert.Equal(3 * (1 + (5 * 4)), rows.Length);
        for (var y = 0; y < 3; y++)
        {
            // Filter type 0 means the row is stored unchanged, which is what allows the direct
            // comparison below.
            Assert.Equal(0, rows[y * 21]);
            Assert.Equal(image.Pixels.AsSpan(y * 20, 20), rows.AsSpan((y * 21) + 1, 20));
        }
    }

    [Fact]
    public void Crc_matches_the_published_check_value()
    {
        Assert.Equal(0xCBF43926u, PngEncoder.Crc32("123456789"u8));
    }

    [Fact]
    public void ImageMagick_reads_a_saved_picture_when_installed()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "art", "probe.png");
        var image = new PixelImage("probe", 33, 17);
        image.Fill(new Color(10, 200, 30, 128));
        PngEncoder.Save(image, path);
        string output;
        try
        {
            // Process.Start throws Win32Exception when the program cannot be started, and the
            // catch below ends the test there.
            using var p = Process.Start(new ProcessStartInfo("identify", $"-format %wx%h \"{path}\"") { RedirectStandardOutput = true, RedirectStandardError = true })!;
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            Assert.Equal(0, p.ExitCode);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return; // no ImageMagick on this machine; the decode test above still covers the format
        }

        Assert.Equal("33x17", output.Trim());
    }
}
