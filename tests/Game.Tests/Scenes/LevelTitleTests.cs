/*
 * Checks the texts a level shows at its start against the language the runtime was booted with.
 * Each test boots a level through Play, which ticks one frame, and then reads the LevelTitle plate
 * or the hint's Text from the running scene. Languages without a title fall back to English, and a
 * last test follows the plate until it has faded out.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>Each hand-made level opens on its own name plate and its first hint, in the device's language.</summary>
public class LevelTitleTests
{
    /// <summary>
    /// The language is part of the boot settings, so each case needs a runtime of its own. One
    /// frame is ticked before the caller reads any text, and the log is cleared so that it holds
    /// this run only.
    /// </summary>
    static Runtime Play(string scene, string language)
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Language = language });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst(scene);
        runtime.Tick(1f / 60f);
        return runtime;
    }

    static (string heading, string name) Shown()
    {
        var plate = Behaviour.FindObjectOfType<LevelTitle>()!;
        return (plate.Heading!.text, plate.Name!.text);
    }

    /// <summary>
    /// The codes differ in form on purpose of coverage: with a region after a hyphen or an
    /// underscore, bare, and in capitals. "ja" has no title here and must give the English pair.
    /// </summary>
    [Theory]
    [InlineData("en-US", "World 2 · Level 8", "Saws and an axe")]
    [InlineData("RU", "Мир 2 · Уровень 8", "Пилы и топор")]
    [InlineData("fr_FR", "Monde 2 · Niveau 8", "Des scies et une hache")]
    [InlineData("it", "Mondo 2 · Livello 8", "Seghe e un'ascia")]
    [InlineData("de-DE", "Welt 2 · Level 8", "Sägen und eine Axt")]
    [InlineData("es", "Mundo 2 · Nivel 8", "Sierras y un hacha")]
    [InlineData("ja", "World 2 · Level 8", "Saws and an axe")]
    public void TheDeviceLanguageChoosesTheHeadingAndTheTitle(string language, string heading, string name)
    {
        Play("S2Level8", language);
        Assert.Equal((heading, name), Shown());
    }

    [Theory]
    [InlineData("ru-RU", "Коснись над котом")]
    [InlineData("de", "Tippe über die Katze")]
    [InlineData("es", "Toca sobre el gato")]
    [InlineData("ja", "Tap above the cat")]
    public void TheFirstHintSpeaksTheDeviceLanguageToo(string language, string begins)
    {
        Play("S1Level2", language);
        var hint = GameObject.Find("/Controls/Hint")!.GetComponent<Text>()!;
        Assert.StartsWith(begins, hint.text);
    }

    [Fact]
    public void ALanguageTheLevelGivesNoTitleInShowsTheEnglishOne()
    {
        Play("S2Level7", "it");
        var plate = Behaviour.FindObjectOfType<LevelTitle>()!;
        // Blanks one title on the live plate: Italian must then give the English title, while
        // German, left untouched, still gives its own.
        plate.titleIta = "";
        Assert.Equal("The storm", plate.TitleFor(DialogLanguage.Italian));
        Assert.Equal("Der Sturm", plate.TitleFor(DialogLanguage.German));
    }

    /// <summary>Every level names its own world and number, and titles of its own in all six languages.</summary>
    [Fact]
    public void EveryLevelHasItsOwnPlateInEveryLanguage()
    {
        // Add returns false for a title already in the set, so a repeat among the thirty levels
        // fails at the later scene.
        var englishTitles = new HashSet<string>();
        for (int world = 1; world <= 3; world++)
            for (int level = 1; level <= 10; level++)
            {
                string scene = $"S{world}Level{level}";
                Play(scene, "en");
                var plate = Behaviour.FindObjectOfType<LevelTitle>();
                Assert.True(plate is not null, $"{scene} has no name plate");
                Assert.Equal((world, level), (plate.world, plate.level));
                foreach (var t in new[] { plate.title, plate.titleRus, plate.titleFre, plate.titleIta, plate.titleGer, plate.titleSpa })
                    Assert.False(string.IsNullOrWhiteSpace(t), $"{scene} lacks a title in one of its languages");
                Assert.True(englishTitles.Add(plate.title), $"{scene} repeats the title \"{plate.title}\"");
            }
    }

    [Fact]
    public void ThePlateFadesAwayAfterAFewSeconds()
    {
        var runtime = Play("S1Level3", "en");
        var plate = Behaviour.FindObjectOfType<LevelTitle>()!;
        Assert.Equal(1f, plate.Name!.color.a);
        // 300 frames are five seconds; by then both alphas must be exactly 0, not merely low.
        for (int i = 0; i < 5 * 60; i++) runtime.Tick(1f / 60f);
        Assert.Equal(0f, plate.Name.color.a);
        Assert.Equal(0f, plate.Heading!.color.a);
    }
}
