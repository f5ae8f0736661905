using SoundGen.Synth;

namespace SoundGen.Music;

public interface IInstrument
{
    /// <summary>The tones that sound one pattern event, timed from the event's start.</summary>
    IEnumerable<Tone> Play(NoteEvent note, Chord chord, double stepSeconds);
}
