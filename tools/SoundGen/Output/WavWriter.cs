using System.Text;
using SoundGen.Synth;

namespace SoundGen.Output;

/// <summary>Plain RIFF WAV: a 16-byte PCM fmt chunk, then the data chunk, nothing else.</summary>
public static class WavWriter
{
    const short PcmFormat = 1;
    const short Channels = 1;
    const short BitsPerSample = 16;
    const int FmtChunkSize = 16; // bytes
    const int HeaderAfterRiffSize = 36; // bytes: "WAVE", the fmt chunk and the data chunk's own header
    const short BlockAlign = Channels * BitsPerSample / 8; // bytes per sample frame

    public static byte[] Encode(short[] samples)
    {
        int dataBytes = samples.Length * BlockAlign;
        using var stream = new MemoryStream(HeaderAfterRiffSize + 8 + dataBytes);
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            writer.Write(HeaderAfterRiffSize + dataBytes);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(FmtChunkSize);
            writer.Write(PcmFormat);
            writer.Write(Channels);
            writer.Write(AudioFormat.SampleRate);
            writer.Write(AudioFormat.SampleRate * BlockAlign);
            writer.Write(BlockAlign);
            writer.Write(BitsPerSample);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            foreach (short sample in samples) writer.Write(sample);
        }
        return stream.ToArray();
    }
}
