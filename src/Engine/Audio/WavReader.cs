/*
 * Turns the bytes of a WAV file into an AudioClip, or into null and a reason that the caller can
 * log. Read walks the chunks in file order and hands the format chunk to ReadFormat, whose channel
 * count and rate it needs by the time it meets the samples. The first data chunk ends the walk, so
 * whatever follows it is not looked at. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Clawhook.Engine;

/// <summary>
/// Reads a RIFF WAVE file of 16-bit PCM (mono or stereo): the "fmt " chunk for the format, the
/// "data" chunk for the samples; other chunks are skipped. Anything else is refused with the reason.
/// </summary>
internal static class WavReader
{
    const int RiffHeaderBytes = 12;
    const int ChunkHeaderBytes = 8;
    const int FormatBytes = 16;
    const ushort PcmFormat = 1;
    const ushort ExtensibleFormat = 0xFFFE;
    const ushort SupportedBits = 16;
    const int ExtensibleSubFormatOffset = 24;

    public static AudioClip? Read(string name, byte[] bytes, out string problem)
    {
        // The length test comes first because Tag needs four bytes at its offset. The RIFF size
        // field at offset 4 is not checked.
        if (bytes.Length < RiffHeaderBytes || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
        {
            problem = "not a RIFF WAVE file";
            return null;
        }
        int rate = 0, channels = 0;
        bool haveFormat = false;
        int at = RiffHeaderBytes;
        while (at + ChunkHeaderBytes <= bytes.Length)
        {
            string id = Tag(bytes, at);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            int body = at + ChunkHeaderBytes;
            // Compared unsigned, before the cast to int: a size over int.MaxValue is refused here
            // instead of turning negative below.
            if (size > (uint)(bytes.Length - body))
            {
                problem = $"the \"{id}\" chunk runs past the end of the file";
                return null;
            }
            var data = bytes.AsSpan(body, (int)size);
            if (id == "fmt ")
            {
                if (!ReadFormat(data, out rate, out channels, out problem)) return null;
                haveFormat = true;
            }
            else if (id == "data")
            {
                // Without a format, channels is still 0 and the division by frameBytes would
                // throw.
                if (!haveFormat)
                {
                    problem = "the samples come before the format";
                    return null;
                }
                int frameBytes = channels * SupportedBits / 8;
                problem = "";
                // Drops a partial last frame: 10 bytes of stereo at 4 bytes a frame keep 8.
                return new AudioClip(name, rate, channels, data[..(data.Length / frameBytes * frameBytes)].ToArray());
            }
            // Chunks are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }
        problem = haveFormat ? "no samples (no \"data\" chunk)" : "no format (no \"fmt \" chunk)";
        return null;
    }

    static bool ReadFormat(ReadOnlySpan<byte> fmt, out int rate, out int channels, out string problem)
    {
        rate = channels = 0;
        if (fmt.Length < FormatBytes)
        {
            problem = "the format chunk is too short";
            return false;
        }
        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        // Read as signed, so a stored rate over int.MaxValue comes out negative and is refused
        // below.
        rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        ushort bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // An extensible header names the real format at the start of its sub-format.
        if (format == ExtensibleFormat && fmt.Length >= ExtensibleSubFormatOffset + 2)
            format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[ExtensibleSubFormatOffset..]);
        // The first failing check gives the reason. An extensible header too short for a
        // sub-format keeps its own number and is refused as 65534.
        if (format != PcmFormat) problem = $"format {format} is not plain PCM";
        else if (bits != SupportedBits) problem = $"{bits}-bit samples; only 16-bit PCM plays";
        else if (channels is not (1 or 2)) problem = $"{channels} channels; only mono and stereo play";
        else if (rate <= 0) problem = $"a sample rate of {rate}";
        else problem = "";
        return problem.Length == 0;
    }

    static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
