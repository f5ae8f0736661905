using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The kind of PNG the atlas pages are (8-bit RGBA, not interlaced) read straight into premultiplied
/// pixels: the runtime's native zlib inflates, and each row is unfiltered and premultiplied as it
/// arrives, so no copy of the whole file's raw rows is ever made. Any other kind of file, or one in
/// which anything is out of the ordinary, is left to the general decoder (null), which reads every
/// kind and says what is wrong with a damaged one; for a file both read, both give the same bytes.
/// </summary>
internal static class PagePng
{
    const int BytesPerPixel = 4;
    const int HeaderBytes = 13;
    const int BitDepth = 8;
    const int ColourTypeRgba = 6;

    /// <summary>Pixels per side; the general decoder takes anything larger.</summary>
    const int LargestSide = 16384;

    /// <summary>Length, type and checksum around each chunk's data.</summary>
    const int ChunkFrame = 12;

    /// <summary>The bit that marks a chunk a reader may skip, in its type's first letter.</summary>
    const byte Ancillary = 0x20;

    const uint Ihdr = 0x49484452, Idat = 0x49444154, Iend = 0x49454E44, Trns = 0x74524E53;

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Each pixel's alpha byte spread over its four bytes.</summary>
    static readonly Vector128<byte> AlphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);

    /// <summary>The alpha bytes of four pixels, which premultiplying leaves as they are.</summary>
    static readonly Vector128<byte> AlphaBytes = Vector128.Create(0xFF000000u).AsByte();

    /// <summary>Premultiplied RGBA rows from the top, or null when the general decoder is to read the file.</summary>
    public static byte[]? TryRead(byte[] file, out int width, out int height)
    {
        width = height = 0;
        if (!Chunks(file, out width, out height, out var compressed)) return null;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            return Rows(zlib, width, height);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// The header's size and the image data of a file of the kind read here: the header first, then
    /// data chunks and chunks a reader may skip, up to the end chunk. Anything else is not for this reader.
    /// </summary>
    static bool Chunks(byte[] file, out int width, out int height, out Stream compressed)
    {
        width = height = 0;
        compressed = Stream.Null;
        var data = new List<(int offset, int length)>();
        int at = Signature.Length;
        if (!file.AsSpan().StartsWith(Signature)) return false;
        for (bool first = true; ; first = false)
        {
            if (file.Length - at < ChunkFrame) return false;
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            uint type = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            if (length > file.Length - at - ChunkFrame) return false;
            var body = file.AsSpan(at + 8, (int)length);
            if (first != (type == Ihdr)) return false;
            if (type == Ihdr && !Header(body, out width, out height)) return false;
            else if (type == Idat) data.Add((at + 8, (int)length));
            else if (type == Iend) break;
            // Transparency by key: the general decoder refuses it beside an alpha channel.
            else if (type == Trns || (type != Ihdr && (file[at + 4] & Ancillary) == 0)) return false;
            at += ChunkFrame + (int)length;
        }
        if (data.Count == 0) return false;
        compressed = data.Count == 1 ? new MemoryStream(file, data[0].offset, data[0].length, writable: false) : Joined(file, data);
        return true;
    }

    static bool Header(ReadOnlySpan<byte> body, out int width, out int height)
    {
        width = height = 0;
        if (body.Length != HeaderBytes) return false;
        uint w = BinaryPrimitives.ReadUInt32BigEndian(body), h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // Depth, colour type, then compression, filter and interlace methods, each the plain one.
        if (w is 0 or > LargestSide || h is 0 or > LargestSide) return false;
        if (body[8] != BitDepth || body[9] != ColourTypeRgba || body[10] != 0 || body[11] != 0 || body[12] != 0) return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }

    static MemoryStream Joined(byte[] file, List<(int offset, int length)> data)
    {
        var joined = new MemoryStream(data.Sum(d => d.length));
        foreach (var (offset, length) in data) joined.Write(file, offset, length);
        joined.Position = 0;
        return joined;
    }

    /// <summary>Every row, unfiltered against the raw row above it, then premultiplied into the pixels; null if the data runs on.</summary>
    static byte[]? Rows(Stream zlib, int width, int height)
    {
        int rowBytes = width * BytesPerPixel;
        var pixels = GC.AllocateUninitializedArray<byte>(rowBytes * height);
        var row = new byte[1 + rowBytes];
        var above = new byte[rowBytes];
        for (int y = 0; y < height; y++)
        {
            zlib.ReadExactly(row);
            var raw = row.AsSpan(1);
            if (!Unfilter(row[0], raw, above)) return null;
            Premultiply(raw, pixels.AsSpan(y * rowBytes, rowBytes));
            raw.CopyTo(above);
        }
        return zlib.ReadByte() < 0 ? pixels : null;
    }

    /// <summary>Undoes a row's filter in place; false for a filter there is none of.</summary>
    static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0: return true;
            case 1:
                for (int i = BytesPerPixel; i < row.Length; i++) row[i] += row[i - BytesPerPixel];
                return true;
            case 2:
                AddAbove(row, above);
                return true;
            case 3:
                for (int i = 0; i < BytesPerPixel; i++) row[i] += (byte)(above[i] >> 1);
                for (int i = BytesPerPixel; i < row.Length; i++) row[i] += (byte)((row[i - BytesPerPixel] + above[i]) >> 1);
                return true;
            case 4:
                Paeth(row, above);
                return true;
            default: return false;
        }
    }

    // Vector code is compiled when the program runs, for the processor it runs on: compiled ahead
    // it would wait for the tiered compiler, which first compiles it without optimising.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddAbove(Span<byte> row, ReadOnlySpan<byte> above)
    {
        int i = 0;
        for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
            (Vector128.Create(row.Slice(i, Vector128<byte>.Count)) + Vector128.Create(above.Slice(i, Vector128<byte>.Count))).CopyTo(row[i..]);
        for (; i < row.Length; i++) row[i] += above[i];
    }

    /// <summary>
    /// Each byte plus whichever of left, above and above-left is nearest to left + above − above-left
    /// (ties in that order), the four bytes of a pixel at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Paeth(Span<byte> row, ReadOnlySpan<byte> above)
    {
        ref byte here = ref MemoryMarshal.GetReference(row);
        ref byte up = ref MemoryMarshal.GetReference(above);
        // The first pixel has nothing to its left: the nearest is always the byte above.
        var left = Vector128<short>.Zero;
        var upLeft = Vector128<short>.Zero;
        for (int i = 0; i < row.Length; i += BytesPerPixel)
        {
            var b = Pixel(ref Unsafe.Add(ref up, i));
            var toLeft = b - upLeft;
            var toUp = left - upLeft;
            var pa = Vector128.Abs(toLeft);
            var pb = Vector128.Abs(toUp);
            var pc = Vector128.Abs(toLeft + toUp);
            var nearest = Vector128.ConditionalSelect(Vector128.LessThanOrEqual(pa, pb) & Vector128.LessThanOrEqual(pa, pc), left,
                Vector128.ConditionalSelect(Vector128.LessThanOrEqual(pb, pc), b, upLeft));
            left = (Pixel(ref Unsafe.Add(ref here, i)) + nearest) & ByteMask;
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref here, i), Vector128.Narrow(left, left).AsUInt32().ToScalar());
            upLeft = b;
        }
    }

    static readonly Vector128<short> ByteMask = Vector128.Create((short)0xFF);

    /// <summary>A pixel's four bytes in the low lanes.</summary>
    static Vector128<short> Pixel(ref byte at) =>
        Vector128.WidenLower(Vector128.CreateScalarUnsafe(Unsafe.ReadUnaligned<uint>(ref at)).AsByte()).AsInt16();

    /// <summary>Each colour byte times its alpha, divided by 255 rounding down; alpha as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Premultiply(ReadOnlySpan<byte> raw, Span<byte> pixels)
    {
        int i = 0;
        for (; i + Vector128<byte>.Count <= raw.Length; i += Vector128<byte>.Count)
        {
            var colour = Vector128.Create(raw.Slice(i, Vector128<byte>.Count));
            var alpha = Vector128.Shuffle(colour, AlphaOfEach);
            var (lowColour, highColour) = Vector128.Widen(colour);
            var (lowAlpha, highAlpha) = Vector128.Widen(alpha);
            var premultiplied = Vector128.Narrow(Over255(lowColour * lowAlpha), Over255(highColour * highAlpha));
            Vector128.ConditionalSelect(AlphaBytes, colour, premultiplied).CopyTo(pixels[i..]);
        }
        for (; i < raw.Length; i += BytesPerPixel)
        {
            byte alpha = raw[i + 3];
            for (int k = 0; k < 3; k++) pixels[i + k] = (byte)(raw[i + k] * alpha / 255);
            pixels[i + 3] = alpha;
        }
    }

    /// <summary>x / 255 rounded down, exact for every product of two bytes.</summary>
    static Vector128<ushort> Over255(Vector128<ushort> x) => (x + Vector128<ushort>.One + (x >>> 8)) >>> 8;
}
