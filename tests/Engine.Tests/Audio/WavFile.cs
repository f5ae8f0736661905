using System.Text;

namespace Clawhook.Engine.Tests.Audio;

/// <summary>Writes small WAV files into a temporary content folder (audio/sfx/NAME.wav) and removes it afterwards.</summary>
internal sealed class WavFolder : IDisposable
{
    public readonly string root = Path.Combine(Path.GetTempPath(), "clawhook-audio-" + Guid.NewGuid().ToString("N"));

    public WavFolder() => Directory.CreateDirectory(Path.Combine(root, "audio", "sfx"));

    public void Write(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(root, "audio", "sfx", name + ".wav"), bytes);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A RIFF WAVE image: format tag, channels, rate and bits as given, <paramref name="frames"/> sample frames,
    /// an odd-sized "LIST" chunk before the samples when asked, and the data chunk claiming
    /// <paramref name="extraClaimed"/> more bytes than it holds.
    /// </summary>
    public static byte[] Make(int frames, int rate = 22050, int channels = 1, int bits = 16, int format = 1,
        bool listChunk = false, int extraClaimed = 0, bool withData = true)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int blockAlign = channels * bits / 8;
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16);
        w.Write((ushort)format); w.Write((ushort)channels); w.Write(rate); w.Write(rate * blockAlign);
        w.Write((ushort)blockAlign); w.Write((ushort)bits);
        if (listChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); }
        if (withData)
        {
            int bytes = frames * blockAlign;
            w.Write("data"u8); w.Write(bytes + extraClaimed);
            for (int i = 0; i < bytes; i++) w.Write((byte)(i * 7));
        }
        w.Flush();
        var image = stream.ToArray();
        BitConverter.GetBytes(image.Length - 8).CopyTo(image, 4);
        return image;
    }
}
