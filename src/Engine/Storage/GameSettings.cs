namespace Clawhook.Engine;

/// <summary>
/// What the player set outside the game's progress: the effects and music levels in decibels (the
/// mixer's exposed parameters "volume" and "Mvolume", −80 to 0), fullscreen, and the size of the
/// window in pixels when it is not fullscreen. Kept in <see cref="SettingsFile"/>.
/// </summary>
public readonly record struct GameSettings(float effectsVolume, float musicVolume, bool fullscreen, int windowWidth, int windowHeight)
{
    /// <summary>Pixels: the portrait window the game opens in on a first run.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Pixels: smaller than this the menus cannot be read; larger than any screen there is.</summary>
    public const int SmallestSide = 120;
    public const int LargestSide = 16384;

    /// <summary>The mixer's exposed parameters the two sliders set.</summary>
    public const string EffectsParameter = "volume";
    public const string MusicParameter = "Mvolume";

    public static readonly GameSettings Default = new(AudioMixer.MaxDecibels, AudioMixer.MaxDecibels, false, DefaultWidth, DefaultHeight);

    /// <summary>Sets the mixer's two levels to these.</summary>
    public void ApplyVolumes(AudioMixer mixer)
    {
        mixer.SetFloat(EffectsParameter, effectsVolume);
        mixer.SetFloat(MusicParameter, musicVolume);
    }

    /// <summary>These settings with the levels the mixer has now (the sliders change them).</summary>
    public GameSettings WithVolumesOf(AudioMixer mixer)
    {
        mixer.GetFloat(EffectsParameter, out float effects);
        mixer.GetFloat(MusicParameter, out float music);
        return this with { effectsVolume = effects, musicVolume = music };
    }

    internal static bool IsLevel(double decibels) => decibels is >= AudioMixer.MinDecibels and <= AudioMixer.MaxDecibels;

    internal static bool IsSide(long pixels) => pixels is >= SmallestSide and <= LargestSide;
}
