/*
 * Checks both directions between the sliders and the mixer: moving a slider writes its decibels to
 * one parameter, and a starting screen sets the slider from the mixer. Both tests run on the real
 * scenes and share the Sliders table.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Audio;

/// <summary>The two volume sliders of the pause menu and of the main menu, as the content places them.</summary>
public class VolumeSliderTests
{
    /// <summary>
    /// Scene, path of the slider, the parameter it drives, and the one it must leave alone. The
    /// effects slider drives "volume" and the music slider "Mvolume".
    /// </summary>
    public static TheoryData<string, string, string, string> Sliders => new()
    {
        { "Scene1", "/PlayUI/PauseMenu/Panel/EffectsSlider", "volume", "Mvolume" },
        { "Scene1", "/PlayUI/PauseMenu/Panel/MusicSlider", "Mvolume", "volume" },
        { "MainMenu", "/Canvas/Volumes/EffectsSlider", "volume", "Mvolume" },
        { "MainMenu", "/Canvas/Volumes/MusicSlider", "Mvolume", "volume" },
    };

    /// <summary>The slider at a path, found while its menu is still hidden.</summary>
    static Slider SliderAt(string path)
    {
        // Splits at the first slash only: "/Canvas/Volumes/MusicSlider" gives the root "Canvas"
        // and the rest "Volumes/MusicSlider", which is looked up through the root's transform.
        var parts = path.TrimStart('/').Split('/', 2);
        return GameObject.Find("/" + parts[0])!.transform.Find(parts[1])!.GetComponent<Slider>()!;
    }

    [Theory]
    [MemberData(nameof(Sliders))]
    public void ASlidersValueReachesItsMixerParameterUnchangedAndLeavesTheOtherAlone(string scene, string path, string parameter, string other)
    {
        var rt = GameContent.Play(scene);
        var mixer = rt.Assets.Load<AudioMixer>(AudioMixer.MainName)!;
        rt.Tick();
        var slider = SliderAt(path);

        var seen = new List<float>();
        // The values run from -80 to 0 with fractions between, so rounding, scaling or clamping
        // inside that range would show.
        foreach (float decibels in new[] { -37.25f, -80f, -0.5f, 0f })
        {
            slider.value = decibels;
            mixer.GetFloat(parameter, out float set);
            seen.Add(set);
        }

        Assert.Equal(new[] { -37.25f, -80f, -0.5f, 0f }, seen);
        Assert.True(mixer.GetFloat(other, out float untouched));
        Assert.Equal(0f, untouched);
    }

    [Theory]
    [MemberData(nameof(Sliders))]
    public void TheSlidersShowTheLevelsTheMixerHasWhenTheScreenStarts(string scene, string path, string parameter, string other)
    {
        var rt = GameContent.Play(scene);
        var mixer = rt.Assets.Load<AudioMixer>(AudioMixer.MainName)!;
        // Set before the first Tick, because the sliders take their values when the screen starts.
        // The two levels differ, so a slider reading the wrong parameter fails, and the other
        // level must survive the start.
        mixer.SetFloat(parameter, -21.5f);
        mixer.SetFloat(other, -63f);

        rt.Tick();

        Assert.Equal(-21.5f, SliderAt(path).value);
        mixer.GetFloat(other, out float kept);
        Assert.Equal(-63f, kept);
    }
}
