namespace Clawhook.Game;

/// <summary>
/// The two volume sliders of a menu: one sets the effects level, one the music level, in decibels
/// through the mixer's exposed parameters, passing the slider's value on unchanged. When the screen
/// starts the sliders are set to the levels the mixer has, so they show what the player chose before
/// (the levels last the whole run, and the host restores them from the settings at start).
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    /// <summary>The effects mixer.</summary>
    public AudioMixer? audioMixer;

    /// <summary>The music mixer.</summary>
    public AudioMixer? MusicMixer;

    /// <summary>The sliders that call this one; shown at the mixer's levels when the screen starts.</summary>
    public Slider? EffectsSlider;
    public Slider? MusicSlider;

    public override void Start()
    {
        if (EffectsSlider is not null && audioMixer is not null && audioMixer.GetFloat(GameSettings.EffectsParameter, out float effects))
            EffectsSlider.value = effects;
        if (MusicSlider is not null && MusicMixer is not null && MusicMixer.GetFloat(GameSettings.MusicParameter, out float music))
            MusicSlider.value = music;
    }

    public void SetVolume(float volume) => audioMixer?.SetFloat(GameSettings.EffectsParameter, volume);

    public void SetMusicVolume(float Mvolume) => MusicMixer?.SetFloat(GameSettings.MusicParameter, Mvolume);
}
