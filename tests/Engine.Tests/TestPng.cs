/*
 * Builds PNG files in memory, without an image library. Make asks a function for each pixel,
 * compresses the rows with zlib and wraps them in header, data and end chunks; the other public
 * methods only supply pixel functions. Chunk frames each part with its length and the checksum
 * from Crc, which decoders use to detect damage.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests;

/// <summary>Writes real (decodable) RGBA PNG files for the tests.</summary>
public static class TestPng
{
    /// <summary>A 32 x 32 PNG in four quadrants: top row yellow | green, bottom row white | cyan.</summary>
    public static byte[] Quadrants() => Make(32, 32, (x, y) =>
        (y < 16, x < 16) switch
        {
            (true, true) => (255, 255, 0, 255),
            (true, false) => (0, 255, 0, 255),
            (false, true) => (255, 255, 255, 255),
            _ => (0, 255, 255, 255),
        });

    /// <summary>A PNG of the size; the function gives each pixel's (r, g, b, a), y = 0 the top row.</summary>
    public static byte[] Make(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        // Each row takes one filter byte and four bytes per pixel, so a 32 x 32 image has 32 * (1
        // + 128) = 4128 bytes before compression.
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0); // no filter
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                raw.Write([r, g, b, a]);
            }
        }

        var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so packed is complete only
        // after this block; leaveOpen keeps it readable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // CopyTo starts at the current position, which is the end after writing; without this
            // nothing would be copied.
            raw.Position = 0;
            raw.CopyTo(z);
        }

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height take four bytes each. The last three bytes stay zero: standard
        // compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A one-colour PNG.</summary>
    public static byte[] Solid(int width, int height, byte r = 255, byte g = 255, byte b = 255) =>
        Make(width, height, (_, _) => (r, g, b, 255));

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data, so those two are
    /// joined first. The type must be four ASCII letters. With empty data, as for IEND, the chunk
    /// is 4 + 4 + 4 = 12 bytes.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buf, data.Length);
        s.Write(buf);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(buf, Crc(typed));
        s.Write(buf);
    }

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked out bit by bit with the lowest bit first: it starts
    /// with all bits set and is inverted at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c ^= b;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        }

        return c ^ 0xFFFFFFFFu;
    }
}
