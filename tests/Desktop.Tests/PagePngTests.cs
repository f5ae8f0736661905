using Clawhook.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Clawhook.Desktop.Tests;

/// <summary>The pages' own PNG reader gives, byte for byte, what the general decoder and premultiplying gave.</summary>
public class PagePngTests
{
    [Fact]
    public void EveryShippedPageReadsToTheBytesTheGeneralDecoderGives()
    {
        var pages = Directory.GetFiles(Path.Combine(RepoContent.Root(), "art"), "*.png").Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(pages);
        var unlike = pages.Where(path => !SameAsGeneral(File.ReadAllBytes(path))).Select(Path.GetFileName).ToList();
        Assert.Empty(unlike);
    }

    [Theory]
    [InlineData(new byte[] { 0 })]
    [InlineData(new byte[] { 1 })]
    [InlineData(new byte[] { 2 })]
    [InlineData(new byte[] { 3 })]
    [InlineData(new byte[] { 4 })]
    [InlineData(new byte[] { 4, 0, 3, 1, 2 })]
    public void RowsOfEachFilterReadAsTheGeneralDecoderReadsThem(byte[] filters)
    {
        // Seven pixels: the vector steps leave three over. Three data chunks and a text chunk among them.
        var file = PngWriter.Write(7, 6, PngWriter.Rgba, NoisyRows(7 * 4, 6), filters, dataChunks: 3,
            extra: ("tEXt", "Comment\0made in a test"u8.ToArray()));

        Assert.True(SameAsGeneral(file));
    }

    [Theory]
    [InlineData(PngWriter.Gray, 8, 1)]
    [InlineData(PngWriter.GrayAlpha, 8, 2)]
    [InlineData(PngWriter.Rgb, 8, 3)]
    [InlineData(PngWriter.Palette, 8, 1)]
    [InlineData(PngWriter.Rgba, 16, 8)]
    public void OtherKindsOfPngAreLeftToTheGeneralDecoderAndDecodeAsBefore(byte colourType, int bitDepth, int bytesPerPixel)
    {
        var extra = colourType == PngWriter.Palette
            ? new[] { ("PLTE", Enumerable.Range(0, 256 * 3).Select(i => (byte)(i * 7)).ToArray()), ("tRNS", Enumerable.Range(0, 256).Select(i => (byte)(255 - i)).ToArray()) }
            : [];
        var file = PngWriter.Write(5, 4, colourType, NoisyRows(5 * bytesPerPixel, 4), [0, 1, 4, 2], bitDepth, extra: extra);

        Assert.Null(PagePng.TryRead(file, out _, out _));
        Assert.Equal(General(file), Decoded(file));
    }

    [Fact]
    public void ADamagedPageIsRefusedAsBeforeAndOneTheGeneralDecoderForgivesStillReads()
    {
        var page = File.ReadAllBytes(Path.Combine(RepoContent.Root(), "art", "common.png"));
        var cut = page[..(page.Length / 2)];
        var unknownFilter = PngWriter.Write(4, 3, PngWriter.Rgba, NoisyRows(16, 3), [0, 7, 0]);
        // Four rows of data under a header of three.
        var runsOn = PngWriter.Write(4, 3, PngWriter.Rgba, NoisyRows(16, 4), [1]);
        // The zlib checksum sits just before the data chunk's own checksum, the end chunk after both.
        var badChecksum = PngWriter.Write(4, 3, PngWriter.Rgba, NoisyRows(16, 3), [2]);
        badChecksum[^(12 + 4 + 1)] ^= 0xFF;

        foreach (var file in new[] { cut, unknownFilter, runsOn, badChecksum })
        {
            Assert.Null(PagePng.TryRead(file, out _, out _));
            Assert.Equal(General(file), Decoded(file));
        }
        Assert.StartsWith("refused:", General(cut));
        Assert.StartsWith("refused:", General(unknownFilter));
        Assert.StartsWith("pixels:", General(badChecksum));
    }

    /// <summary>Bytes of every value, alpha 0 and 255 among them, the same in every run.</summary>
    static byte[][] NoisyRows(int rowBytes, int height)
    {
        var random = new Random(7);
        return Enumerable.Range(0, height).Select(y =>
        {
            var row = new byte[rowBytes];
            random.NextBytes(row);
            if (rowBytes >= 8) (row[3], row[7]) = (0, 255);
            return row;
        }).ToArray();
    }

    static bool SameAsGeneral(byte[] file)
    {
        var pixels = PagePng.TryRead(file, out int width, out int height);
        var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return pixels is not null && (width, height) == (image.Width, image.Height) && pixels.AsSpan().SequenceEqual(image.Data);
    }

    /// <summary>What the general decoder and premultiplying make of a file, as one string: its pixels or why it refused it.</summary>
    static string General(byte[] file)
    {
        try
        {
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return Outcome(image.Width, image.Height, image.Data, null);
        }
        catch (Exception e) { return Outcome(0, 0, null, e.Message); }
    }

    /// <summary>The same of the page decodes, reading the file as a page of a content folder.</summary>
    static string Decoded(byte[] file)
    {
        var content = Directory.CreateTempSubdirectory("clawhook-png").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "art"));
            File.WriteAllBytes(Path.Combine(content, "art", "page.png"), file);
            var page = new PageDecodes(content).Take("page.png");
            return Outcome(page.Width, page.Height, page.Pixels, page.Problem);
        }
        finally { Directory.Delete(content, recursive: true); }
    }

    static string Outcome(int width, int height, byte[]? pixels, string? problem) =>
        pixels is null ? $"refused: {problem}" : $"pixels: {width}x{height} {Convert.ToHexString(pixels)}";
}
