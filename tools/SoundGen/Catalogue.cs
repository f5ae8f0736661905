using SoundGen.Effects;
using SoundGen.Music;
using SoundGen.Music.Tracks;

namespace SoundGen;

/// <summary>Every sound the game plays: the sound table's effects and jingles, and the six music loops.</summary>
public static class Catalogue
{
    public static IEnumerable<SoundEffect> Effects() =>
    [
        .. PickupSounds.All(),
        .. CatSounds.All(),
        .. EnemySounds.All(),
        .. BossSounds.All(),
        .. WorldSounds.All(),
        .. MenuSounds.All(),
    ];

    public static IEnumerable<Jingle> Tunes() => Jingles.All();

    public static IEnumerable<Song> Tracks() => [World1.Song, World2.Song, World3.Song, Boss1.Song, Boss2.Song, Boss3.Song];
}
