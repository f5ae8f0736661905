/*
 * Sets a 20-bar loop whose melody is partly assembled from a reused phrase. Riff supplies bars 1
 * to 4 and 13 to 16, and the lines between and after it fill the rest, so the total has to stay at
 * the 20 bars in Chords. The bass and arpeggio patterns are one bar long and are played against
 * the chord found at each step.
 */
using SoundGen.Synth;

namespace SoundGen.Music.Tracks;

/// <summary>The third world: a driving A mixolydian riff over a machine-gun saw bass and clanking metal.</summary>
public static class World3
{
    /// <summary>
    /// A step of 2362.5 samples rounds to the even 2362, so 320 steps last 34.28 s.
    /// </summary>
    const string Chords =
        "A2M G2M D3M A2M | A2M G2M D3M A2M | F2M G2M A2M A2M | A2M G2M D3M A2M | F2M G2M E2M E2M";

    /// <summary>
    /// An edit here changes both places in Melody. Keep the closing bar line: without it the last
    /// dot and the next note would join into one token.
    /// </summary>
    const string Riff =
        "A4 . A4 . C#5 . E5 . A5 - - - E5 . C#5 . | D5 . D5 . B4 . G4 . B4 - D5 - G5 - - - |" +
        "F#5 . F#5 . A5 . F#5 . D5 - E5 - F#5 - A5 - | E5 - - - C#5 - - - A4 - - - . . . . |";

    const string Melody =
        Riff +
        "A4 . A4 . C#5 . E5 . A5 - - - E5 . C#5 . | D5 . D5 . B4 . G4 . B4 - D5 - G5 - - - |" +
        "F#5 . F#5 . A5 . F#5 . D5 - E5 - F#5 - A5 - | E5 - C#5 - E5 - A5 - G5 - E5 - C#5 - - - |" +
        "A5 . A5 . F5 . C5 . F5 - A5 - C6 - - - | B5 . B5 . G5 . D5 . G5 - B5 - D6 - - - |" +
        "C#6 - - - A5 - - - E5 - - - A5 - - - | C#6 . B5 . A5 . G5 . E5 . C#5 . E5 - - - |" +
        Riff +
        "C6 - A5 - F5 - A5 - C6 - - - D6 - - - | B5 - G5 - D5 - G5 - B5 - - - D6 - - - |" +
        "E5 . G#5 . B5 . E6 . D6 - B5 - G#5 - - - | B5 . G#5 . E5 . B4 . E5 - G#5 - B5 - . .";

    const string BassLine = "1 1 8 1 1 1 8 1 1 1 8 1 5 5 8 5";

    const string Comping = "c . c . c . c . c . c . c . c .";

    const string Beat =
        "k m h k s . h m k k h m s . h h | k m h k s . h m k k h m s . h h |" +
        "k m h k s . h m k k h m s . h h | k . h . s . h . k . t . t t s s";

    public static Song Song => new("world3", 140, Chords,
    [
        new Channel(Band.Lead with { Volume = 0.4 }, Melody),
        new Channel(Band.Bass with
        {
            Wave = Waveform.Saw,
            Envelope = new Adsr(0.002, 0.06, 0.4, 0.02),
            LowPass = Sweep.Fixed(900),
            Volume = 0.5,
            Gap = 0.3,
        }, BassLine),
        new Channel(Band.Arp with { Duty = 0.25 }, Comping),
        new Channel(Band.Drums, Beat),
        new Channel(Band.Drums, Patterns.OncePer(4, "c")),
    ]);
}
