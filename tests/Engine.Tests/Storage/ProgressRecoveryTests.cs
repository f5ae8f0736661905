/*
 * Puts damaged, missing or hand-edited progress files in place, opens a FileStore on them, and
 * checks what it recovers. A file that cannot be parsed gives way to the backup as a whole, while
 * a file with one bad value loses only that value. Bad files are kept under a numbered .corrupt
 * name, and the log says what happened. The asserts therefore look at three things: the values,
 * the files on disk and the warnings.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

public sealed class ProgressRecoveryTests : IDisposable
{
    const string Main = FileStore.FileName;
    const string Backup = FileStore.FileName + ".bak";
    /// <summary>
    /// Its 7 and Scene2 appear in none of the main files used here, so a test can tell which file a
    /// value came from.
    /// </summary>
    const string GoodBackup = """{"ScoreAmount": 7, "LoadScene": "Scene2"}""";

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The cases are a file cut short, an empty one, blank space, plain text, JSON whose root is an
    /// array or a string, a trailing comma, and two objects in a row. Valid JSON is not enough: the
    /// root must be one object.
    /// </summary>
    [Theory]
    [InlineData("""{"ScoreAmount": 12, "LoadSc""")]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("this is not JSON")]
    [InlineData("""[12, "Scene1"]""")]
    [InlineData("\"Scene1\"")]
    [InlineData("""{"ScoreAmount": 12,}""")]
    [InlineData("""{"ScoreAmount": 12} {"ScoreAmount": 13}""")]
    public void AFileThatWillNotParseIsMovedAsideAndTheBackupIsUsed(string bad) =>
        MovedAsideAndBackupUsed(System.Text.Encoding.UTF8.GetBytes(bad));

    /// <summary>
    /// The bytes are spliced in by hand because a C# string could not carry them. 0xFF never occurs
    /// in UTF-8, and 0xC3 needs a continuation byte but is followed by a quote.
    /// </summary>
    public static TheoryData<byte[]> NotUtf8 => new()
    {
        // Bad bytes inside a string, inside a key, and a file saved as UTF-16 by an editor.
        { [.. "{\"LoadScene\": \""u8, 0xFF, 0xFE, .. "\"}"u8] },
        { [.. "{\""u8, 0xC3, .. "\": 12}"u8] },
        { [0xFF, 0xFE, (byte)'{', 0, (byte)'}', 0] },
    };

    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void AFileThatIsNotUtf8IsMovedAsideAndTheBackupIsUsed(byte[] bad) => MovedAsideAndBackupUsed(bad);

    void MovedAsideAndBackupUsed(byte[] bad)
    {
        folder.Write(Main, bad);
        folder.Write(Backup, GoodBackup);

        using var store = new FileStore(folder.Path);

        Assert.Equal(7, store.GetInt("ScoreAmount"));
        Assert.Equal("Scene2", store.GetString("LoadScene"));
        // Bytes are compared, not text, since decoding would replace the invalid ones and hide a
        // difference.
        Assert.Equal(bad, File.ReadAllBytes(folder.File(Main + ".corrupt-1")));
        Assert.Contains(StoreFolder.Warnings(), w => w.Contains("will not parse"));

        // The recovered values are saved again at once; the backup stays as it was.
        store.Tick(1f / 60f);
        // No value was set before the tick, so the recovery itself has to count as an unsaved
        // change.
        Assert.Equal(7, folder.Saved("ScoreAmount")?.GetInt32());
        Assert.Equal(GoodBackup, folder.Read(Backup));
    }

    /// <summary>
    /// Numbers can be wrong too: 1.5 is not whole and 99999999999 is above the largest int,
    /// 2147483647. The warning quotes such numbers as they stand but names only the kind of an
    /// array or object.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "an array")]
    [InlineData("""{"a": 1}""", "an object")]
    [InlineData("true", "a bool")]
    [InlineData("null", "null")]
    [InlineData("1.5", "1.5")]
    [InlineData("99999999999", "99999999999")]
    public void AValueOfTheWrongTypeIsDroppedAndTakenFromTheBackup(string badValue, string described)
    {
        string file = $$"""{"ScoreAmount": {{badValue}}, "LoadScene": "Scene3", "Coins": 40}""";
        folder.Write(Main, file);
        folder.Write(Backup, GoodBackup);

        using var store = new FileStore(folder.Path);

        Assert.Equal(7, store.GetInt("ScoreAmount"));
        // The backup says Scene2, so Scene3 shows that readable values in the main file win over
        // it.
        Assert.Equal("Scene3", store.GetString("LoadScene"));
        Assert.Equal(40, store.GetInt("Coins"));
        Assert.Equal(file, folder.Read(Main + ".corrupt-1"));
        Assert.Contains(StoreFolder.Warnings(), w => w.Contains("\"ScoreAmount\"") && w.Contains(described));
    }

    [Fact]
    public void AValueOfTheWrongTypeWithNoBackupIsDroppedAndTheRestKept()
    {
        folder.Write(Main, """{"ScoreAmount": [12], "LoadScene": "Scene3"}""");

        using var store = new FileStore(folder.Path);

        // With nothing to fall back on the key is absent, which differs from holding 0.
        Assert.False(store.HasKey("ScoreAmount"));
        Assert.Equal("Scene3", store.GetString("LoadScene"));
        Assert.True(folder.Has(Main + ".corrupt-1"));
        Assert.NotEmpty(StoreFolder.Warnings());
    }

    /// <summary>
    /// What counts is the value, not its spelling: 12.0 and 1e2 are whole numbers within int range.
    /// A leading byte order mark is accepted as well.
    /// </summary>
    [Theory]
    [InlineData("""{"Coins": 12.0}""", 12)]
    [InlineData("""{"Coins": 1e2}""", 100)]
    [InlineData("""{"Coins": -2147483648}""", int.MinValue)]
    [InlineData("\uFEFF{\"Coins\": 3}", 3)]
    public void AHandEditedFileWithWholeNumbersIsReadAsInts(string json, int expected)
    {
        folder.Write(Main, json);

        using var store = new FileStore(folder.Path);

        Assert.Equal(expected, store.GetInt("Coins"));
        Assert.Empty(StoreFolder.Warnings());
        Assert.False(folder.Has(Main + ".corrupt-1"));
    }

    [Fact]
    public void WhenBothFilesAreBadBothAreKeptAsideAndTheGameStartsEmpty()
    {
        folder.Write(Main, "{\"Coins\": ");
        folder.Write(Backup, "[]");

        using var store = new FileStore(folder.Path);

        Assert.Empty(store.Snapshot());
        Assert.Equal("{\"Coins\": ", folder.Read(Main + ".corrupt-1"));
        Assert.Equal("[]", folder.Read(Backup + ".corrupt-1"));
        Assert.Contains(StoreFolder.Warnings(), w => w.Contains("starting with no saved progress"));

        // Losing both files must not turn saving off: the next change makes a new main file.
        store.SetInt("Coins", 1);
        store.Flush();
        Assert.Equal(1, folder.Saved("Coins")?.GetInt32());
    }

    [Fact]
    public void AFileSetAsideEarlierIsNeverOverwritten()
    {
        // The first number is taken, so the second bad file has to go to .corrupt-2.
        folder.Write(Main + ".corrupt-1", "the first bad file");
        folder.Write(Main, "the second bad file");

        using var store = new FileStore(folder.Path);

        Assert.Equal("the first bad file", folder.Read(Main + ".corrupt-1"));
        Assert.Equal("the second bad file", folder.Read(Main + ".corrupt-2"));
    }

    [Fact]
    public void AMissingFileFallsBackToTheBackup()
    {
        folder.Write(Backup, GoodBackup);

        using var store = new FileStore(folder.Path);

        Assert.Equal(7, store.GetInt("ScoreAmount"));
        Assert.Contains(StoreFolder.Warnings(), w => w.Contains("missing"));
    }
}
