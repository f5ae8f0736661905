using SoundGen.Synth;

namespace SoundGen.Music;

/// <summary>A pitched voice for leads, basses, chords and pads.</summary>
public sealed record MelodicInstrument : IInstrument
{
    const double CentsPerOctave = 1200;

    public Waveform Wave { get; init; } = Waveform.Square;
    public double Duty { get; init; } = 0.5;
    public required Adsr Envelope { get; init; }
    public double Volume { get; init; } = 1;
    public int Transpose { get; init; } // semitones
    public Sweep? LowPass { get; init; }
    /// <summary>Vibrato and other movement shared by every note.</summary>
    public PitchEnvelope Expression { get; init; } = PitchEnvelope.None;
    /// <summary>Semitones each note scoops up from, as a singer does.</summary>
    public double BendIn { get; init; }
    public double BendTime { get; init; } = 0.03; // s
    public ChordStyle Chords { get; init; } = ChordStyle.Arpeggio;
    public double ArpStep { get; init; } = 1.0 / 60; // s per arpeggio note
    /// <summary>Cents of a second, detuned copy of each note; 0 plays one voice.</summary>
    public double Detune { get; init; }
    /// <summary>Share of the last step left silent, so repeated notes are heard apart.</summary>
    public double Gap { get; init; } = 0.15;

    public IEnumerable<Tone> Play(NoteEvent note, Chord chord, double stepSeconds)
    {
        var notes = chord.Resolve(note.Token).Select(midi => midi + Transpose).ToArray();
        double gate = (note.Length - Gap) * stepSeconds;
        ulong seed = (ulong)note.Step + 1;

        if (notes.Length > 1 && Chords == ChordStyle.Arpeggio)
        {
            var offsets = notes.Select(midi => midi - notes[0]).ToArray();
            var arpeggio = Expression with { Arpeggio = offsets, ArpStep = ArpStep };
            return Voices(notes[0], gate, arpeggio, Volume, seed);
        }

        double share = Volume / Math.Sqrt(notes.Length);
        return notes.SelectMany((midi, i) => Voices(midi, gate, Expression, share, seed + (ulong)i * 7));
    }

    IEnumerable<Tone> Voices(int midi, double gate, PitchEnvelope pitch, double volume, ulong seed)
    {
        var bent = BendIn == 0 ? pitch : pitch with { Slide = BendIn, SlideTime = BendTime };
        var tone = new Tone
        {
            Frequency = Pitch.Hertz(midi - BendIn),
            Gate = gate,
            Wave = Wave,
            Duty = Duty,
            Envelope = Envelope,
            Pitch = bent,
            LowPass = LowPass,
            Volume = Detune == 0 ? volume : volume / 2,
            Seed = seed,
        };
        if (Detune == 0) return [tone];
        return [tone, tone with { Frequency = tone.Frequency * PortableMath.Exp2(Detune / CentsPerOctave), Seed = seed + 1 }];
    }
}
