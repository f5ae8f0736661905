using SoundGen.Music;
using SoundGen.Synth;

namespace SoundGen.Effects;

/// <summary>The two tunes of the sound table: the first world's start and the menu gate opening.</summary>
public static class Jingles
{
    const double Length = 1.45; // s, the last chord's ring included

    public static IEnumerable<Jingle> All() => [Level1(), MainMenu()];

    /// <summary>A marching fanfare up the C major chord, landing on a crash.</summary>
    static Jingle Level1() => new("Level1", new Song("Level1", 200, "C3M",
    [
        new Channel(Band.Lead with { Duty = 0.5 }, "G4 . C5 . E5 . G5 - E5 . G5 . C6 - - -"),
        new Channel(Band.Bass, "1 . . . 5 . . . 1 . . . 8 - - -"),
        new Channel(Band.Arp, ". . . . . . . . . . . . c - - -"),
        new Channel(Band.Drums, "k . . . s . . . k . . . c . . ."),
    ]), Length);

    /// <summary>A harp sweeping up through F, G and C with a bell on top: the gate swings open.</summary>
    static Jingle MainMenu()
    {
        var harp = new MelodicInstrument
        {
            Wave = Waveform.Triangle,
            Envelope = new Adsr(0.002, 0.3, 0.4, 0.4, Curve: 2),
            Volume = 0.5,
            Transpose = 12,
            Gap = 0,
        };
        var bell = Band.Lead with
        {
            Wave = Waveform.Sine,
            Envelope = new Adsr(0.002, 0.5, 0.2, 0.3, Curve: 2),
            Volume = 0.5,
        };
        return new Jingle("MainMenu", new Song("MainMenu", 190, "F3M,G3M,C4M,C4M",
        [
            new Channel(harp, "1 3 5 8 1 3 5 8 ^1 ^3 ^5 ^8 - - - -"),
            new Channel(bell, ". . . . . . . . C6 - - - - - - -"),
            new Channel(Band.Pad, "c - - - c - - - c - - - - - - -"),
        ]), Length);
    }
}
