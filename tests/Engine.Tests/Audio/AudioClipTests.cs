/*
 * Checks the loading of WAV files as AudioClips through the asset registry. WavFolder writes the
 * bytes and the key "sfx/Hook" is resolved beneath the folder's root. A good file must give exact
 * figures and an empty log, a bad one null with a single warning, and a missing one null with
 * nothing logged. The log is shared between tests, so each test clears it before it starts.
 */
using System.Text;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void APlainPcmFileGivesItsSamplesAndLength(int channels, bool listChunk)
    {
        Log.Clear();
        using var folder = new WavFolder();
        folder.Write("Hook", WavFolder.Make(frames: 11025, channels: channels, listChunk: listChunk));
        // Built only for the effect of constructing it; the test keeps no reference.
        new Runtime();
        var assets = new AssetRegistry(folder.root);

        var clip = assets.Load<AudioClip>("sfx/Hook");

        Assert.NotNull(clip);
        Assert.Equal("sfx/Hook", clip.name);
        Assert.Equal((22050, channels, 11025), (clip.frequency, clip.channels, clip.samples));
        // 11025 frames at 22050 per second are half a second, whatever the channel count. The byte
        // length does grow with it: two bytes per sample and channel, so 44100 for stereo.
        Assert.Equal(0.5f, clip.length, 4);
        Assert.Equal(11025 * channels * 2, clip.pcm.Length);
        Assert.Equal(7, clip.pcm[1]);
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Pairs a fragment of the expected warning with the bytes that cause it. The 32-bit file in
    /// format 3 breaks two rules and is reported for its format, not its bit depth. An empty file
    /// counts as not being RIFF.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "not a RIFF WAVE file", Encoding.ASCII.GetBytes("ID3 this is an mp3 really") },
        { "not a RIFF WAVE file", Array.Empty<byte>() },
        { "runs past the end", WavFolder.Make(frames: 100, extraClaimed: 400) },
        { "only 16-bit PCM", WavFolder.Make(frames: 100, bits: 8) },
        { "not plain PCM", WavFolder.Make(frames: 100, bits: 32, format: 3) },
        { "only mono and stereo", WavFolder.Make(frames: 100, channels: 6) },
        { "no \"data\" chunk", WavFolder.Make(frames: 100, withData: false) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsNoClipAndAWarningSaysWhy(string reason, byte[] bytes)
    {
        Log.Clear();
        using var folder = new WavFolder();
        folder.Write("Broken", bytes);
        new Runtime();

        var clip = new AssetRegistry(folder.root).Load<AudioClip>("sfx/Broken");

        Assert.Null(clip);
        // Exactly one line may be logged, and it must carry both the file's path and the reason.
        var warning = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("audio/sfx/Broken.wav", warning.Text);
        Assert.Contains(reason, warning.Text);
    }

    [Fact]
    public void AMissingFileIsNoClipWithoutAWord()
    {
        Log.Clear();
        using var folder = new WavFolder();
        new Runtime();

        Assert.Null(new AssetRegistry(folder.root).Load<AudioClip>("sfx/Nothing"));
        Assert.Empty(Log.Lines);
    }
}
