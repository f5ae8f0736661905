/*
 * Checks a clip's length, encodes it as WAV, saves it and adds its size to a running total that
 * Program prints at the end.
 */
using SoundGen.Synth;

namespace SoundGen.Output;

/// <summary>Writes finished clips into the audio folder and says what each one came out as.</summary>
public sealed class Library(string audioFolder)
{
    public long TotalBytes { get; private set; }

    public void Write(string subfolder, string name, short[] pcm, double shortest, double longest)
    {
        double seconds = AudioFormat.ToSeconds(pcm.Length);
        // Checked before the disk is touched, so a clip of the wrong length leaves no file. Both
        // limits are themselves allowed.
        if (seconds < shortest || seconds > longest)
            throw new InvalidOperationException($"{name} runs {seconds:0.000} s, outside {shortest}–{longest} s");

        string folder = Path.Combine(audioFolder, subfolder);
        Directory.CreateDirectory(folder);
        byte[] wav = WavWriter.Encode(pcm);
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), wav);
        TotalBytes += wav.Length;
        Console.WriteLine($"{subfolder + "/" + name + ".wav",-24}{seconds,7:0.000} s  peak {PeakDecibels(pcm),6:0.0} dBFS");
    }

    static double PeakDecibels(short[] pcm)
    {
        // The cast matters: Math.Abs on the short -32768 throws, while as an int it gives 32768.
        int peak = pcm.Max(sample => Math.Abs((int)sample));
        return 20 * Math.Log10(peak / (double)short.MaxValue);
    }
}
