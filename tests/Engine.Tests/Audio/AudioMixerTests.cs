/*
 * Checks the main mixer's two parameters and the keys by which its groups are loaded. "volume"
 * drives the Effects group and "Mvolume" the Music group.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10 to the power of decibels / 20, so -20 gives 0.1. Values are held between -80 and
    /// 0: -100 is stored as -80, a gain of 0.0001. Names are case-sensitive, so "Volume" is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("volume", -20f, true, -20f, 0.1f)]
    [InlineData("Mvolume", -6.0206f, true, -6.0206f, 0.5f)]
    [InlineData("Mvolume", -100f, true, -80f, 0.0001f)]
    [InlineData("volume", 12f, true, 0f, 1f)]
    [InlineData("Volume", -20f, false, 0f, 1f)]
    [InlineData("volume", float.NaN, false, 0f, 1f)]
    public void AParameterIsClampedToItsRangeAndSetsItsGroupsGain(string parameter, float decibels, bool taken, float stored, float gain)
    {
        var mixer = AudioMixer.CreateMain();
        var group = mixer.FindGroup(parameter == "Mvolume" ? "Music" : "Effects")!;

        Assert.Equal(taken, mixer.SetFloat(parameter, decibels));

        // NaN is refused when set, but the parameter still exists and reads back its earlier 0.
        Assert.Equal(parameter is "volume" or "Mvolume", mixer.GetFloat(parameter, out var read));
        Assert.Equal(stored, read, 4);
        Assert.Equal(gain, group.gain, 4);
        var other = mixer.FindGroup(parameter == "Mvolume" ? "Effects" : "Music")!;
        Assert.Equal(1f, other.gain);
    }

    /// <summary>
    /// A key needs both parts, mixer then group; a bare group name or an unknown mixer gives null.
    /// </summary>
    [Theory]
    [InlineData("Main/Effects", "Effects")]
    [InlineData("Main/Music", "Music")]
    [InlineData("Main/Voices", null)]
    [InlineData("Other/Music", null)]
    [InlineData("Music", null)]
    public void SceneDataNamesAGroupByMixerAndGroup(string key, string? group)
    {
        new Runtime();
        var assets = new AssetRegistry(null);

        var found = assets.Load<AudioMixerGroup>(key);

        Assert.Equal(group, found?.name);
        if (found is not null) Assert.Same(assets.Load<AudioMixer>("Main"), found.audioMixer);
    }
}
