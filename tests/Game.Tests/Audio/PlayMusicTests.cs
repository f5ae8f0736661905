/*
 * Checks PlayMusic, which starts "Level1" in Scene1 alone among the scenes tried and keeps
 * silencing the audio player it found. StarterScene supplies a sound table and the starter under
 * whatever scene name is asked for, so the name is the only thing that differs between cases.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Audio;

public class PlayMusicTests
{
    /// <summary>A scene of any name with a sound table (a long "Level1" first, then "Hook") and the starter.</summary>
    sealed class StarterScene : ISceneSource
    {
        public IReadOnlyList<string> SceneNames { get; } = new[] { "Scene1" };
        public bool Exists(string name) => true;
        public IPreparedScene Prepare(string name) => new Built();

        sealed class Built : IPreparedScene
        {
            public void Build(Runtime runtime)
            {
                // "Level1" comes first so that its player is the first in the scene, the one the
                // starter finds. Clips of 10 seconds cannot end by themselves within the two
                // frames of the test.
                new GameObject("Sounds").AddComponent(new AudioManager
                {
                    sounds = new[] { "Level1", "Hook" }.Select(n => new Sound { name = n, clip = AudioClip.Create(n, 22050 * 10, 1, 22050) }).ToArray(),
                });
                new GameObject("Starter").AddComponent<PlayMusic>();
            }
        }
    }

    [Theory]
    [InlineData("Scene1", "Level1 Level1 Hook")]
    [InlineData("Scene2", "Level1 Hook")]
    [InlineData("Tutorial", "Level1 Hook")]
    public void InTheFirstWorldItPlaysLevel1AndItStopsThePlayerItFoundEveryFrame(string scene, string played)
    {
        Log.Clear();
        Boot.ResetClassWideValues();
        var rt = new Runtime(new StarterScene()) { RethrowExceptions = true };
        rt.Scenes.LoadFirst(scene);
        rt.Tick();
        var table = Behaviour.FindObjectOfType<AudioManager>()!;
        // Both are started after the starter's first frame; the next Tick must silence "Level1"
        // again and leave "Hook" alone.
        table.Play("Level1");
        table.Play("Hook");
        rt.Tick();

        // The starter's own play comes first; then the two the test asked for.
        Assert.Equal(played, string.Join(" ", rt.Audio.Played.Select(p => p.name)));
        Assert.False(table.sounds[0].source!.isPlaying, "the first player of the scene is kept silent");
        Assert.True(table.sounds[1].source!.isPlaying);
    }
}
