using Clawhook.Engine;

namespace Clawhook.Game.Tests.Tutorial;

/// <summary>The Tutorial scene from the content folder, played headless as a player who reads and then resumes.</summary>
public class TutorialSceneTests
{
    static Runtime Play(string language)
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Language = language });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst("Tutorial");
        return runtime;
    }

    static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++) runtime.Tick(1f / 60f);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    [InlineData("de")]
    public void TheGuideTypesItsFirstSentencePausesAndAfterTheResumeLetsTheCameraFollowTheCat(string language)
    {
        var runtime = Play(language);
        Frames(runtime, 30);
        var dialog = Behaviour.FindObjectOfType<Dialog>()!;
        var label = dialog.textDisplay!;
        var first = dialog.sentences[0];
        Assert.True(dialog.sentences.Length >= 7);
        Assert.StartsWith(label.text, first);
        Assert.NotEqual("", label.text);
        Assert.Contains(runtime.Audio.Played, p => p.name == "DialogSound");
        Assert.True(dialog.KittyCont!.GetComponent<Animator>()!.GetBool("Speak"));

        // Three seconds in the game stands still, with the whole first sentence on the panel.
        Frames(runtime, 200);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(first, label.text);
        Frames(runtime, 600);
        Assert.Equal(first, label.text);

        Behaviour.FindObjectOfType<Pause>()!.ResumeGame();
        var camera = Camera.main!.transform;
        float still = camera.position.Y;
        while (!Dialog.ActivateCamera) runtime.Tick(1f / 60f);
        Assert.Equal(still, camera.position.Y);
        Assert.Equal(new Vector3(-2f, 15f, 0f), GameObject.Find("/Point")!.transform.position);

        Frames(runtime, 7 * 60);
        var panel = dialog.Panel!;
        Assert.False(panel.activeSelf);
        Assert.False(dialog.KittyCont.activeSelf);
        // The cat rests on the floor: the camera has come down to keep it in view as it climbs.
        Assert.True(camera.position.Y < still - 1f, $"the camera stayed at {camera.position.Y}");
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
