/*
 * Defines a 16-bar loop at 120 beats a minute. Reading Song only builds the description; the sound
 * is made later, in Sequencer.RenderLoop. Notes are placed by step, 16 to a bar, so a bar of text
 * with a token too many or too few shifts what follows it.
 */
namespace SoundGen.Music.Tracks;

/// <summary>The first world: bright, bouncy C major.</summary>
public static class World1
{
    /// <summary>
    /// The comma splits a bar in half: Progression.At returns C3M for steps 0 to 7 and A2m for 8 to
    /// 15. Write no space there, since bars are split on spaces first.
    /// </summary>
    const string Chords =
        "C3M G2M A2m F2M | C3M G2M F2M G2M | F2M G2M E2m A2m | D3m G2M C3M,A2m D3m,G2M";

    const string Melody =
        "E5 - G5 - C6 - G5 - E5 - G5 - A5 - G5 - | D5 - G5 - B5 - - - A5 - G5 - D5 - - - |" +
        "C5 - E5 - A5 - - - G5 - E5 - C5 - E5 - | F5 - - - A5 - - - G5 - F5 - E5 - D5 - |" +
        "E5 - G5 - C6 - G5 - E5 - G5 - C6 - E6 - | D6 - - - B5 - G5 - A5 - B5 - D6 - - - |" +
        "C6 - A5 - F5 - A5 - C6 - - - A5 - - - | B5 - - - G5 - - - A5 - B5 - D6 - . . |" +
        "A5 - - - C6 - - - A5 - G5 - F5 - - - | G5 - - - B5 - - - D6 - - - B5 - - - |" +
        "B5 - - - G5 - E5 - G5 - B5 - E6 - - - | C6 - - - - - B5 - A5 - - - E5 - - - |" +
        "F5 - A5 - D6 - - - C6 - A5 - F5 - - - | G5 - B5 - D6 - - - B5 - G5 - F5 - - - |" +
        "E5 - G5 - C6 - - - A5 - C6 - E6 - - - | F5 - A5 - D6 - - - B5 - G5 - D5 - - -";

    const string BassLine = "1 . 8 . 5 . 8 . 1 . 8 . 5 . 8 .";

    const string Comping = "c - . c - . c - c - . c - . c -";

    const string Beat =
        "k . h . s . h . k . h k s . h . | k . h . s . h . k . h k s . h . |" +
        "k . h . s . h . k . h k s . h . | k . h . s . h . k . s . s s s s";

    public static Song Song => new("world1", 120, Chords,
    [
        new Channel(Band.Lead, Melody),
        new Channel(Band.Bass with { Transpose = 0 }, BassLine),
        new Channel(Band.Arp, Comping),
        new Channel(Band.Drums, Beat),
        new Channel(Band.Drums, Patterns.OncePer(8, "c")),
    ]);
}
