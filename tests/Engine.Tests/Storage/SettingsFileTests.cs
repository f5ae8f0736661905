/*
 * Tests SettingsFile, which holds the game's settings and is handed the current ones every frame
 * through Keep. Keep compares them with what it has and saves a change at most every half second;
 * Flush saves what is still waiting. Opening a second SettingsFile on the same folder plays the
 * part of the next run. The damage tests check that the backup or the defaults fill in, with a
 * single warning.
 */
using System.Text;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    const string Main = SettingsFile.FileName;
    const string Backup = SettingsFile.FileName + ".bak";
    const float Frame = 1f / 60f;

    /// <summary>
    /// The arguments are effects volume, music volume, fullscreen, window width and window height,
    /// in that order.
    /// </summary>
    static readonly GameSettings Chosen = new(-17.35f, -80f, true, 720, 1280);

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    SettingsFile Open() => new(folder.Path, DataFolderAccess.Writable);

    [Fact]
    public void SettingsKeptInOneRunAreWhatTheNextRunStartsWithAndTheProgressIsLeftAlone()
    {
        var first = Open();
        first.Keep(Chosen, Frame);
        var changed = Chosen with { musicVolume = -3.5f };
        // The first Keep saved at once, so this change falls inside the half second and only the
        // flush puts it on disk.
        first.Keep(changed, Frame);
        first.Flush();

        var next = Open();

        Assert.Equal(changed, next.settings);
        Assert.False(folder.Has(FileStore.FileName));
        Assert.Empty(StoreFolder.Warnings());
    }

    [Fact]
    public void AChangeIsSavedAtMostEveryHalfSecondAndAFirstRunWritesNothingUntilSomethingIsSet()
    {
        var file = Open();
        // Sixty frames are a whole second, longer than the save interval, so the missing file is
        // due to nothing having changed and not to waiting.
        for (int i = 0; i < 60; i++) file.Keep(GameSettings.Default, Frame);
        bool writtenUnchanged = folder.Has(Main);

        file.Keep(Chosen, Frame);
        var firstSave = folder.Read(Main);
        file.Keep(Chosen with { effectsVolume = -40f }, Frame);
        bool savedAtOnceAgain = folder.Read(Main) != firstSave;
        // With the Keep above, these 29 calls make 30 frames, or half a second, when the waiting
        // change is due.
        for (int i = 0; i < 29; i++) file.Keep(Chosen with { effectsVolume = -40f }, Frame);

        Assert.False(writtenUnchanged);
        Assert.False(savedAtOnceAgain);
        Assert.Equal(-40f, Open().settings.effectsVolume);
        // Only two saves took place, so the backup is the first one, word for word.
        Assert.Equal(firstSave, folder.Read(Backup));
    }

    public static TheoryData<byte[]> Damaged => new()
    {
        Encoding.UTF8.GetBytes("""{"effectsVolume": -10, "musicVol"""),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("[-10, -20]"),
        // Saved as UTF-16 by an editor.
        new byte[] { 0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsMovedAsideAndTheDefaultsAreUsedWithOneWarning(byte[] bytes)
    {
        folder.Write(Main, bytes);

        var file = Open();

        Assert.Equal(GameSettings.Default, file.settings);
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(Main + ".corrupt-1")));
        Assert.Single(StoreFolder.Warnings(), w => w.Contains("will not parse") && w.Contains("default"));
        // The line above finds the expected warning; this one rules out any other.
        Assert.Single(StoreFolder.Warnings());
        // The defaults go back on disk at the next save, so the next run starts quietly.
        file.Keep(file.settings, Frame);
        // The log still holds the warning from the first open, which would hide whether the second
        // open is quiet.
        Log.Clear();
        Assert.Equal(GameSettings.Default, Open().settings);
        Assert.Empty(StoreFolder.Warnings());
    }

    [Fact]
    public void ADamagedFileWithAGoodBackupTakesTheBackup()
    {
        folder.Write(Main, "{");
        folder.Write(Backup, """{"effectsVolume": -12, "musicVolume": -24, "fullscreen": true, "windowWidth": 600, "windowHeight": 1000}""");

        var file = Open();

        Assert.Equal(new GameSettings(-12f, -24f, true, 600, 1000), file.settings);
        Assert.Single(StoreFolder.Warnings(), w => w.Contains(Backup));
    }

    [Fact]
    public void AValueOfNoUseTakesItsDefaultTheOthersAreKeptAndOneWarningNamesIt()
    {
        // Here 6 and 10 are numbers refused for their value, and fullscreen is a number where a
        // bool belongs. The volume of -30 and the height of 1200 are kept, and the unknown key
        // later is not reported.
        folder.Write(Main, """{"effectsVolume": 6, "musicVolume": -30, "fullscreen": 1, "windowWidth": 10, "windowHeight": 1200, "later": "kept quiet"}""");

        var file = Open();

        var d = GameSettings.Default;
        Assert.Equal(new GameSettings(d.effectsVolume, -30f, d.fullscreen, d.windowWidth, 1200), file.settings);
        var warning = Assert.Single(StoreFolder.Warnings());
        Assert.Contains("\"effectsVolume\", \"fullscreen\", \"windowWidth\"", warning);
        Assert.True(folder.Has(Main + ".corrupt-1"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReadButNeverWrittenOrMovedInto()
    {
        // In a writable folder this broken file would be moved aside; here the chosen settings
        // live in memory only and the file stays as found.
        folder.Write(Main, "{");

        var file = new SettingsFile(folder.Path, DataFolderAccess.ReadOnly);
        file.Keep(Chosen, Frame);
        file.Flush();

        Assert.Equal(Chosen, file.settings);
        Assert.Equal("{", folder.Read(Main));
        Assert.False(folder.Has(Main + ".corrupt-1"));
    }
}
