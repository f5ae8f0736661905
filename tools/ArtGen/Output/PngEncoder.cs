/*
 * Encode writes the signature and then three chunks: the header, the compressed pixels and the
 * empty end chunk. Filter first turns each row into differences from neighbouring bytes, which
 * usually compress better, and Compress then packs all rows as one zlib stream. The input must
 * hold width x height x 4 bytes, top row first.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace ArtGen.Output;

/// <summary>
/// Writes 8-bit straight RGBA PNG files. Each row takes the filter with the smallest sum of
/// absolute residuals, a fixed rule, so the same pixels always give the same bytes.
/// </summary>
public static class PngEncoder
{
    private const int BytesPerPixel = 4;

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bits per channel
        ihdr[9] = 6; // colour type: truecolour with alpha
        WriteChunk(file, "IHDR", ihdr);
        WriteChunk(file, "IDAT", Compress(Filter(width, height, rgba)));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compress(byte[] raw)
    {
        using var ms = new MemoryStream();
        // The zlib stream must be closed before ToArray, since closing writes its last bytes;
        // leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
        return ms.ToArray();
    }

    private static byte[] Filter(int width, int height, byte[] rgba)
    {
        var stride = width * BytesPerPixel;
        // Each row takes one extra byte in front for its filter type, so a 10-pixel row takes 41
        // bytes.
        var raw = new byte[(stride + 1) * height];
        var prev = new byte[stride];
        var best = new byte[stride];
        var trial = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            var bestType = 0;
            var bestCost = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                var cost = ApplyFilter(type, row, prev, trial);
                // On a tie the lower filter type stays, which keeps the output repeatable.
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestType = type;
                trial.CopyTo(best, 0);
            }
            raw[y * (stride + 1)] = (byte)bestType;
            best.CopyTo(raw, (y * (stride + 1)) + 1);
            // Prediction works from the unfiltered row above, so the raw row is kept, not the
            // filtered one; above the first row it reads as zeros.
            row.CopyTo(prev);
        }
        return raw;
    }

    private static long ApplyFilter(int type, ReadOnlySpan<byte> row, byte[] prev, byte[] outRow)
    {
        long cost = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
            int b = prev[i];
            int c = i >= BytesPerPixel ? prev[i - BytesPerPixel] : 0;
            var predictor = type switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The difference wraps modulo 256, and the cost reads it as signed: 3 minus a
            // predictor of 5 is stored as 254 and costs 2.
            var v = (byte)(row[i] - predictor);
            outRow[i] = v;
            cost += v < 128 ? v : 256 - v;
        }
        return cost;
    }

    /// <summary>
    /// Picks the neighbour (left, above, above left) nearest to a + b - c, with ties going in that
    /// order: for 10, 20, 10 the estimate is 20, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute(typeBytes, data));
        s.Write(crc);
    }
}
