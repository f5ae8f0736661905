using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Clawhook.Desktop.Tests;

/// <summary>Small PNG files made in a test: rows given as they are, each filtered as asked, in chunks as asked.</summary>
public static class PngWriter
{
    public const byte Gray = 0, Rgb = 2, Palette = 3, GrayAlpha = 4, Rgba = 6;

    /// <summary>
    /// A file of those rows (bytes as the colour type and depth lay them out), each row filtered with
    /// its filter in turn; the data is cut into as many chunks as asked, and the extra chunks go
    /// between the header and the data.
    /// </summary>
    public static byte[] Write(int width, int height, byte colourType, byte[][] rows, byte[] filters,
        int bitDepth = 8, int dataChunks = 1, params (string type, byte[] body)[] extra)
    {
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = colourType;
        Chunk(file, "IHDR", header);
        foreach (var (type, body) in extra) Chunk(file, type, body);
        var data = Compressed(rows, filters, BytesPerPixel(colourType, bitDepth));
        int piece = (data.Length + dataChunks - 1) / dataChunks;
        for (int at = 0; at < data.Length; at += piece) Chunk(file, "IDAT", data.AsSpan(at, Math.Min(piece, data.Length - at)).ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Bytes from one pixel to the next, as filters count them (at least one).</summary>
    static int BytesPerPixel(byte colourType, int bitDepth)
    {
        int channels = colourType switch { Gray or Palette => 1, GrayAlpha => 2, Rgb => 3, _ => 4 };
        return Math.Max(1, channels * bitDepth / 8);
    }

    static byte[] Compressed(byte[][] rows, byte[] filters, int step)
    {
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var above = new byte[rows[0].Length];
            for (int y = 0; y < rows.Length; y++)
            {
                byte filter = filters[y % filters.Length];
                zlib.WriteByte(filter);
                zlib.Write(Filtered(filter, rows[y], above, step));
                above = rows[y];
            }
        }
        return packed.ToArray();
    }

    static byte[] Filtered(byte filter, byte[] row, byte[] above, int step)
    {
        var output = new byte[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= step ? row[i - step] : 0, b = above[i], c = i >= step ? above[i - step] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Nearest(a, b, c),
                _ => 0,
            };
            output[i] = (byte)(row[i] - predicted);
        }
        return output;
    }

    static int Nearest(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
