/*
 * Plays the tutorial dialog in a TutorialRoom and checks text, font, sound and the cues tied to
 * each sentence. PlayUntil takes a time counted from the start and not a duration, so calls in one
 * test must go upward. A sentence lasts 6 seconds, which puts the start of sentence n at about 6 ×
 * n. The test sentences are the language code plus their index, so the label alone tells which
 * list is spoken and how far it has got.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tutorial;

public class DialogTests
{
    /// <summary>
    /// Case and region are ignored, so RU-ru speaks Russian. An unknown language and an empty one
    /// fall back to English. Only Russian gets the Rus font.
    /// </summary>
    [Theory]
    [InlineData("en", "en", "Eng")]
    [InlineData("ru", "ru", "Rus")]
    [InlineData("fr", "fr", "Eng")]
    [InlineData("it", "it", "Eng")]
    [InlineData("de", "de", "Eng")]
    [InlineData("es", "es", "Eng")]
    [InlineData("pt", "en", "Eng")]
    [InlineData("RU-ru", "ru", "Rus")]
    [InlineData("", "en", "Eng")]
    public void TheDeviceLanguageChoosesTheSentencesAndTheFont(string language, string spoken, string font)
    {
        var room = new TutorialRoom(language);

        room.PlayUntil(1f);

        Assert.Equal(spoken + "0", room.Label.text);
        Assert.Equal(spoken + "1", room.Dialog.sentences[1]);
        Assert.Equal(font, room.Label.font!.name);
    }

    [Fact]
    public void ALanguageWhoseListIsEmptySpeaksEnglishRatherThanNothing()
    {
        // Italian is a supported language here, so the fallback is caused by its empty list and
        // not by the choice of language.
        var room = new TutorialRoom("it", italianEmpty: true);

        room.PlayUntil(1f);

        Assert.Equal("en0", room.Label.text);
    }

    [Fact]
    public void TheSentenceIsTypedALetterAtATimeWithATickEach()
    {
        var room = new TutorialRoom("en");
        RunFixture.SoundTable("DialogSound");

        room.PlayUntil(0.03f);
        Assert.Equal("e", room.Label.text);
        room.PlayUntil(0.08f);
        Assert.Equal("en", room.Label.text);
        room.PlayUntil(1f);
        Assert.Equal("en0", room.Label.text);
        // One tick for each letter of "en0". By 1 second the typing is long over, so a sound that
        // kept going would be counted too.
        Assert.Equal(3, room.Runtime.Audio.Played.Count(p => p.name == "DialogSound"));
    }

    /// <summary>
    /// Eight sentences, each looked at half way through its 6 seconds: the hand shows from sentence 2
    /// to 5, the marker moves at 3 and 5, the rings come at 5, the camera goes at the last.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5f, 5f, false, false)]
    [InlineData(1, false, 5f, 5f, false, false)]
    [InlineData(2, true, 5f, 5f, false, false)]
    [InlineData(3, true, 2f, -7f, false, false)]
    [InlineData(4, true, 2f, -7f, false, false)]
    [InlineData(5, true, -2f, 15f, true, false)]
    [InlineData(6, false, -2f, 15f, true, false)]
    [InlineData(7, false, -2f, 15f, true, true)]
    public void EachCueComesWithItsSentence(int sentence, bool hand, float pointX, float pointY, bool rings, bool camera)
    {
        var room = new TutorialRoom("en");

        // The middle of the sentence, for example 6 × 5 + 3 = 33 seconds for sentence 5. The
        // typing is done by then and the next cue is still 3 seconds away.
        room.PlayUntil(6f * sentence + 3f);

        Assert.Equal("en" + sentence, room.Label.text);
        Assert.Equal(hand, room.Hand.activeSelf);
        Assert.Equal(new Vector3(pointX, pointY, 0f), room.Point.transform.position);
        Assert.Equal(new Vector2(pointX, pointY), room.Dialog.PointPos);
        Assert.Equal(rings, room.Rings.activeSelf);
        Assert.Equal(camera, Dialog.ActivateCamera);
        Assert.True(room.Panel.activeSelf && room.Guide.activeSelf);
    }

    [Fact]
    public void SixSecondsAfterTheLastSentenceBeganThePanelAndTheGuideAreGoneForGood()
    {
        var room = new TutorialRoom("en");
        while (!Dialog.ActivateCamera) room.Runtime.Tick(1f / 60f);
        // The start is measured and not taken as 42 seconds, because rounding to whole frames adds
        // up over seven sentences and the checks below allow only 0.1 seconds either way.
        float lastBegan = Time.time;
        Assert.Equal("e", room.Label.text);

        room.PlayUntil(lastBegan + 5.9f);
        Assert.True(room.Panel.activeSelf);

        room.PlayUntil(lastBegan + 6.1f);
        Assert.False(room.Panel.activeSelf);
        Assert.False(room.Guide.activeSelf);
        Assert.Equal("", room.Label.text);

        // Eight sentences end at about 48 seconds. At 60 the dialog has had 12 more to start over
        // or reopen the panel, and the camera must still be free.
        room.PlayUntil(6f * 10);
        Assert.False(room.Panel.activeSelf);
        Assert.Equal("", room.Label.text);
        Assert.True(Dialog.ActivateCamera);
    }

    [Fact]
    public void TheHandIsHiddenOnceAtSentenceSixAndMayBeShownAgainAfterwards()
    {
        var room = new TutorialRoom("en");
        room.PlayUntil(6f * 6 + 1f);
        Assert.False(room.Hand.activeSelf);

        // Shown again from outside while sentence 6 is still running. If the dialog hid the hand
        // in each frame of the sentence, it would be gone at the next check; the flag must also be
        // back to false by then.
        room.Hand.SetActive(true);
        room.PlayUntil(6f * 6 + 3f);

        Assert.True(room.Hand.activeSelf);
        Assert.False(Dialog.DeactivateHandPointer);
    }
}
