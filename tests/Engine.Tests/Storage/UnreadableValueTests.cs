/*
 * Covers values that are valid JSON but of a different type than the game asks for. Such a
 * mismatch shows only when a key is read, so these tests open the store first and then call GetInt
 * or GetString. Text that spells an int is converted; anything else is replaced from the backup,
 * after the file as found has been copied aside.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

/// <summary>A key the game reads as an int holds text: the coins must not quietly become 0 on disk.</summary>
public sealed class UnreadableValueTests : IDisposable
{
    const string Main = FileStore.FileName;
    const string Backup = FileStore.FileName + ".bak";

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Spaces around the digits are allowed, and the memory store must agree with the file store in
    /// each case.
    /// </summary>
    [Theory]
    [InlineData("1234", 1234)]
    [InlineData("-7", -7)]
    [InlineData(" 12 ", 12)]
    [InlineData("-2147483648", int.MinValue)]
    public void AnIntWrittenAsTextIsReadAsThatInt(string text, int expected)
    {
        folder.Write(Main, $$"""{"ScoreAmount": "{{text}}"}""");
        var memory = new MemoryStore();
        memory.SetString("ScoreAmount", text);

        using var store = new FileStore(folder.Path);

        Assert.Equal(expected, store.GetInt("ScoreAmount"));
        Assert.Equal(expected, memory.GetInt("ScoreAmount"));
        // The text stays text for whoever reads it as a string.
        Assert.Equal(text, store.GetString("ScoreAmount"));
        Assert.Empty(StoreFolder.Warnings());
        Assert.False(folder.Has(Main + ".corrupt-1"));
    }

    /// <summary>
    /// The backup's 7 and its text "9" can both be used. It gives 0 when its own value is not a
    /// number, the key is missing, it will not parse, or there is no backup.
    /// </summary>
    [Theory]
    [InlineData("""{"ScoreAmount": 7}""", 7)]
    [InlineData("""{"ScoreAmount": "9"}""", 9)]
    [InlineData("""{"ScoreAmount": "many"}""", 0)]
    [InlineData("""{"LoadScene": "Scene1"}""", 0)]
    [InlineData("not JSON", 0)]
    [InlineData(null, 0)]
    public void AnIntThatCannotBeReadTakesTheBackupsValueAndTheFileIsKeptFirst(string? backup, int expected)
    {
        // Two keys are unreadable as ints, yet the checks below allow one copy only, so the second
        // bad read must not make another.
        const string original = """{"LoadScene": "Scene3", "MaxFloor": "high", "ScoreAmount": "lots"}""";
        folder.Write(Main, original);
        if (backup is not null) folder.Write(Backup, backup);

        using var store = new FileStore(folder.Path);
        // A save before the read: what is kept aside is still the file as it was found.
        store.SetString("LoadScene", "Scene4");
        // This replaces the main file with one holding Scene4, so a copy taken from disk at the
        // time of the read would no longer match the original.
        store.Flush();

        Assert.Equal(expected, store.GetInt("ScoreAmount"));
        Assert.Equal(0, store.GetInt("MaxFloor"));

        Assert.Equal(original, folder.Read(Main + ".corrupt-1"));
        Assert.False(folder.Has(Main + ".corrupt-2"));
        Assert.Contains(StoreFolder.Warnings(), w => w.Contains("\"ScoreAmount\" holds a string, not an int"));
        store.Flush();
        // A value taken from the backup is saved like any other change; for 0 the disk is not
        // checked.
        if (expected != 0) Assert.Equal(expected, folder.Saved("ScoreAmount")?.GetInt32());
    }

    [Fact]
    public void AStringKeyHoldingAnIntTakesTheBackupsString()
    {
        // The conversion works one way only: a number under a string key is not turned into "3"
        // but counts as unreadable.
        folder.Write(Main, """{"LoadScene": 3}""");
        folder.Write(Backup, """{"LoadScene": "Scene2"}""");

        using var store = new FileStore(folder.Path);

        Assert.Equal("Scene2", store.GetString("LoadScene"));
        Assert.Equal("""{"LoadScene": 3}""", folder.Read(Main + ".corrupt-1"));
    }

    [Fact]
    public void AFileWhoseValuesAreAllReadableIsNeverCopiedAside()
    {
        folder.Write(Main, """{"LoadScene": "Scene3", "ScoreAmount": 12}""");

        using var store = new FileStore(folder.Path);

        Assert.Equal(12, store.GetInt("ScoreAmount"));
        Assert.Equal("Scene3", store.GetString("LoadScene"));
        Assert.Equal("default", store.GetString("Missing", "default"));
        // One entry means neither a copy nor a backup was made: reading good values, or a missing
        // key with a default, changes nothing on disk.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }
}
