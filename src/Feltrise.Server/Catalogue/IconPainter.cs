/*
 * Builds a square PNG in memory from a hex colour, with no imaging library. Paint fills a raw RGBA
 * buffer, compresses it and passes each piece to Chunk, which adds the length, type and checksum.
 * The signature, header, data and end chunk have to be written in that order for the result to be
 * readable.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

namespace Feltrise.Server.Catalogue;

/// <summary>Paints the catalogue's icons: a ball of the icon's colour with a white spot, as a PNG.</summary>
public static class IconPainter
{
    public const int Size = 128;

    public static byte[] Paint(string hexColour)
    {
        var (r, g, b) = ParseColour(hexColour);
        // Each row starts with a filter byte, left at zero for "no filter", then 4 bytes a pixel:
        // 128 rows of 513 bytes.
        var raw = new byte[Size * (1 + Size * 4)];
        var centre = (Size - 1) / 2.0;
        for (var y = 0; y < Size; y++)
        {
            var row = y * (1 + Size * 4);
            for (var x = 0; x < Size; x++)
            {
                // Measured in radii: 0 at the centre, 1 at 64 pixels from it.
                var distance = Math.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (Size / 2.0);
                // The spot's centre sits higher than the ball's, at y = 50.8 instead of 63.5.
                var spot = Math.Sqrt((x - centre) * (x - centre) + (y - centre * 0.8) * (y - centre * 0.8)) / (Size / 2.0);
                var shade = 1.0 - 0.35 * distance;
                var white = spot < 0.38;
                var p = row + 1 + x * 4;
                raw[p] = white ? (byte)245 : (byte)(r * shade);
                raw[p + 1] = white ? (byte)242 : (byte)(g * shade);
                raw[p + 2] = white ? (byte)235 : (byte)(b * shade);
                // Alpha stays at 255 until the last pixel before the rim, then fades to 0, which
                // smooths the edge: 63.5 pixels out gives 127.
                raw[p + 3] = (byte)Math.Clamp((1.0 - distance) * Size / 2.0 * 255, 0, 255);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // Disposing the compressor writes its final block, so this has to end before packed is
            // read.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                zlib.Write(raw);
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static (int, int, int) ParseColour(string hex)
    {
        // "#FF8000" gives (255, 128, 0); text that is not hexadecimal throws.
        var digits = hex.TrimStart('#');
        var value = int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return ((value >> 16) & 0xFF, (value >> 8) & 0xFF, value & 0xFF);
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers the type as well.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        // The register starts as all ones and is inverted at the end, as PNG's CRC-32 requires.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
