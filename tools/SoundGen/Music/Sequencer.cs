using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>Plays a song's channels over its chords into one mix.</summary>
public static class Sequencer
{
    public const int StepsPerBar = 16;

    /// <summary>The song as a loop: whatever rings past the last bar sounds again over the first.</summary>
    public static double[] RenderLoop(Song song) => Render(song, new Mixdown(song.LoopSamples, loops: true));

    /// <summary>The song played once and cut at a length, for short jingles.</summary>
    public static double[] RenderOnce(Song song, double seconds) =>
        Render(song, new Mixdown(AudioFormat.ToSamples(seconds), loops: false));

    static double[] Render(Song song, Mixdown master)
    {
        var progression = song.Progression;
        int stepSamples = song.StepSamples;
        double stepSeconds = AudioFormat.ToSeconds(stepSamples);

        foreach (var channel in song.Channels)
        {
            var mix = new Mixdown(master.Samples.Length, master.Loops);
            foreach (var note in PatternParser.Parse(channel.Pattern, song.Steps))
            {
                var chord = progression.At(note.Step);
                foreach (var tone in channel.Instrument.Play(note, chord, stepSeconds))
                    mix.Add(ToneRenderer.Render(tone), note.Step * stepSamples);
            }
            channel.Echo?.Apply(mix, stepSamples);
            master.Add(mix.Samples, 0);
        }
        return master.Samples;
    }
}
