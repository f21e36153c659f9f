/*
 * Checks PreferenceStore from exact round trips to damaged files, failed saves and timed saving. A
 * test usually changes a store, saves it, and opens the same path again, so that it sees what
 * reached the disk and not what the first store remembers. The constructor sets up a host whose
 * log sink collects the reports that tests count. SaveGenerations and Damaged prepare a file with
 * a known backup and then break it, and the BeforeCommit hook makes a save fail just before the
 * new file replaces the old one.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();
    private readonly string path;

    /// <summary>
    /// xUnit creates a new instance per test case, so each gets its own folder, log and host. The
    /// host comes first because the store's messages reach the sink through it.
    /// </summary>
    public PreferenceStoreTests()
    {
        var host = new HeadlessHost();
        host.Services.LogSinks.Add(log);
        path = folder.File(PreferenceStore.DefaultFileName);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The list mixes fractions that need many digits, the limits of the type and the non-finite
    /// values. 16777217 is one above 2 to the 24th, and a float rounds it to 16777216.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 16777217f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsComeBackBitForBit(float value)
    {
        var store = PreferenceStore.Open(path);
        store.SetFloat("f", value);
        store.Save();

        var read = PreferenceStore.Open(path).GetFloat("f");
        // Bits are compared because -0f equals 0f as a number, which would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData(int.MinValue, "")]
    [InlineData(int.MaxValue, "héllo wörld ✓ 🌿")]
    [InlineData(0, "\"quoted\"\n\ttabbed\\ and \u0001 control")]
    public void IntsAndTextsComeBackExactly(int number, string text)
    {
        var store = PreferenceStore.Open(path);
        store.SetInt("i", number);
        store.SetString("s", text);
        store.Save();

        var read = PreferenceStore.Open(path);
        // The defaults differ from the stored values, so a key that was lost cannot pass as one
        // that was read.
        Assert.Equal(number, read.GetInt("i", 42));
        Assert.Equal(text, read.GetString("s", "default"));
    }

    [Fact]
    public void MissingKeysAndKeysOfAnotherKindReadAsTheirDefault()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("Currency", 12.5f);

        Assert.Equal((7, 0, "x", ""), (store.GetInt("absent", 7), store.GetInt("absent"), store.GetString("absent", "x"), store.GetString("absent")));
        // The key exists but holds a float, so an int read gets the caller's default and no
        // conversion of 12.5.
        Assert.Equal(-1, store.GetInt("Currency", -1));
        Assert.True(store.HasKey("Currency"));
        // A key holds one value of one kind: the int replaces the float, and the float read then
        // falls back to 0.
        store.SetInt("Currency", 3);
        Assert.Equal((3, 0f), (store.GetInt("Currency"), store.GetFloat("Currency")));
    }

    [Fact]
    public void DeletionsAreSavedLikeAnyOtherChange()
    {
        var store = PreferenceStore.Open(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.Save();
        Assert.Equal([false, true], new[] { PreferenceStore.Open(path).HasKey("a"), PreferenceStore.Open(path).HasKey("b") });

        store.DeleteAll();
        store.Save();
        Assert.False(PreferenceStore.Open(path).HasKey("b"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("not json")]
    [InlineData("wrong kind")]
    [InlineData("unknown kind")]
    [InlineData("duplicate key")]
    [InlineData("int out of range")]
    public void DamagedFileIsReportedAndTheLastGoodCopyIsUsed(string damage)
    {
        // Each save keeps the previous file as ".bak", so the main file holds generation 2 and the
        // backup 1. Reading 1 below proves that the backup was used.
        SaveGenerations(1, 2);
        File.WriteAllText(path, Damaged(File.ReadAllText(path), damage));

        var store = PreferenceStore.Open(path);

        Assert.Equal(1, store.GetInt("gen"));
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains(path, error);
        Assert.Contains("damaged", error);
        Assert.Contains(path + ".bak", error);
    }

    [Theory]
    [InlineData("in a value")]
    [InlineData("in a key")]
    [InlineData("at the start")]
    public void AFileThatIsNotUtf8IsDamagedAndTheLastGoodCopyIsUsed(string where)
    {
        SaveGenerations(1, 2);
        var good = File.ReadAllBytes(path);
        var marker = System.Text.Encoding.UTF8.GetBytes(where == "in a key" ? "\"name\"" : "player2");
        // Adding 1 steps past the opening quote of the key, or past the "p" of player2, so the
        // bytes change inside the text and the JSON around it stays intact.
        var at = where == "at the start" ? 0 : good.AsSpan().IndexOf(marker) + 1;
        // Neither 0xFF nor 0xFE can occur in UTF-8. Two bytes are overwritten in place, so the
        // file keeps its length.
        good[at] = 0xFF;
        good[at + 1] = 0xFE;
        File.WriteAllBytes(path, good);

        var store = PreferenceStore.Open(path);

        Assert.Equal(1, store.GetInt("gen"));
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("damaged", error);
        Assert.Contains(path + ".bak", error);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void TheGameReadsAStoredNonFiniteAmountAsDamagedReportedOnce(float stored)
    {
        // The store itself accepts non-finite floats; it is Prefs that turns them into the
        // default. Two reads follow, but only one log entry may appear.
        EngineServices.Current.Preferences.SetFloat("Currency", stored);

        Assert.Equal(7f, Prefs.GetFloat("Currency", 7f));
        Assert.Equal(0f, Prefs.GetFloat("Currency"));
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("\"Currency\" is damaged", error);
    }

    [Fact]
    public void AFailedSaveKeepsThePreviousFileAndTellsThePlayerOnce()
    {
        SaveGenerations(1);
        var store = PreferenceStore.Open(path);
        store.BeforeCommit = () => throw new IOException("No space left on device");

        store.SetInt("gen", 2);
        // TrySave reports the failure by returning false, where Save would throw.
        Assert.False(store.TrySave());
        store.SetInt("gen", 3);
        // The save is still blocked at this frame end, and the player must not get a second notice
        // for it.
        store.OnFrameEnd(5.0);

        Assert.True(store.TryTakePlayerNotice(out var notice));
        Assert.Equal(PreferenceStore.CannotSaveNotice, notice);
        Assert.False(store.TryTakePlayerNotice(out _));
        // The file still holds generation 1 while the store keeps 3 as an unsaved change.
        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsProgressInMemoryAndTellsThePlayerOnce()
    {
        // An ordinary file stands where a folder is needed, so creating anything below it fails
        // for every user, even one whom permissions would not stop.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = PreferenceStore.OpenOrKeepInMemory(Path.Combine(blocker, PreferenceStore.DefaultFileName));

        store.SetInt("level", 4);
        // In read-only mode a save counts as successful although nothing reaches the disk; the
        // value lives on in memory.
        Assert.True(store.TrySave());

        Assert.True(store.IsReadOnly);
        Assert.Equal(4, store.GetInt("level"));
        Assert.True(store.TryTakePlayerNotice(out var notice));
        Assert.Equal(PreferenceStore.ReadOnlyNotice, notice);
        Assert.False(store.TryTakePlayerNotice(out _));
        Assert.Contains("kept in memory", Assert.Single(log.At(LogLevel.Error)));
    }

    [Fact]
    public void LoggingToAFullDiskOrAnUnwritableFolderNeverThrows()
    {
        // On Linux /dev/full opens normally but fails each write for lack of space, so the sink
        // exists and its writes have to swallow the error.
        var sink = FileLogSink.TryOpen("/dev/full", out var problem);
        Assert.NotNull(sink);
        Assert.Null(problem);
        using (sink)
        {
            sink!.Write(LogLevel.Error, "Could not save preferences: No space left on device");
            sink.Write(LogLevel.Error, "a second line after the disk filled up");
        }

        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var unwritable = Path.Combine(blocker, "fernhollow.log");
        // A log that cannot be opened gives null and a problem text naming the path, not an
        // exception.
        Assert.Null(FileLogSink.TryOpen(unwritable, out problem));
        Assert.Contains(unwritable, problem);
    }

    [Fact]
    public void TheNextSaveRepairsADamagedFileWithoutLosingTheGoodCopy()
    {
        SaveGenerations(1, 2);
        File.WriteAllText(path, "{");
        var store = PreferenceStore.Open(path);
        // Nothing was changed since opening, yet this save must still replace the damaged file
        // with the values read from the backup.
        store.Save();
        log.Clear();

        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));
        Assert.Empty(log.Entries);
        // Breaking the main file again forces a second read of the backup. It would fail if the
        // repairing save had copied the damaged file over the good one.
        File.WriteAllText(path, "{");
        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenNoGoodCopyIsLeftTheStoreRefusesToOpenAndTouchesNothing(bool backupExists)
    {
        SaveGenerations(1, 2);
        // This is valid JSON with a text where an int belongs, so the message can name the key.
        // The backup is then emptied or removed.
        File.WriteAllText(path, "{\"format\": 1, \"values\": {\"gen\": {\"int\": \"two\"}}}");
        if (backupExists)
            File.WriteAllText(path + ".bak", "");
        else
            File.Delete(path + ".bak");
        // Path and bytes of each file are recorded, so any rewritten, renamed or added file shows
        // up in the comparison after the failed open.
        var before = Directory.GetFiles(folder.Path).ToDictionary(f => f, File.ReadAllBytes);

        var e = Assert.Throws<PreferencesDamagedException>(() => PreferenceStore.Open(path));

        Assert.Contains(path, e.Message);
        Assert.Contains(path + ".bak", e.Message);
        Assert.Contains("\"gen\"", e.Message);
        Assert.Equal(before, Directory.GetFiles(folder.Path).ToDictionary(f => f, File.ReadAllBytes));
    }

    [Fact]
    public void AFailureBeforeTheRenameLeavesTheOldFileAndTheChangesPending()
    {
        SaveGenerations(1);
        var store = PreferenceStore.Open(path);
        store.SetInt("gen", 2);
        store.BeforeCommit = () => throw new IOException("disk pulled out");

        Assert.Throws<IOException>(store.Save);

        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        store.BeforeCommit = null;
        // The value is not set again: the failed save must have left the change pending for this
        // one.
        store.Save();
        Assert.Equal(2, PreferenceStore.Open(path).GetInt("gen"));
    }

    [Fact]
    public void FrameEndsSaveAChangeAtOnceThenAtMostOncePerInterval()
    {
        var store = PreferenceStore.Open(path);
        store.AutoSaveIntervalSeconds = 1.0;

        store.SetInt("gen", 1);
        store.OnFrameEnd(10.0);
        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));

        store.SetInt("gen", 2);
        // Only 0.5 seconds have passed since the save at 10.0, so the change waits; at 11.0 the
        // full interval is over.
        store.OnFrameEnd(10.5);
        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));
        store.OnFrameEnd(11.0);
        Assert.Equal(2, PreferenceStore.Open(path).GetInt("gen"));
    }

    [Fact]
    public void AFailedAutomaticSaveIsLoggedAndTriedAgain()
    {
        var store = PreferenceStore.Open(path);
        store.SetInt("gen", 1);
        store.BeforeCommit = () => throw new IOException("disk full");

        // Unlike Save, the frame end must not let the IOException escape, since it runs in the
        // game loop; it logs it and keeps the change.
        store.OnFrameEnd(0.0);

        Assert.Contains("disk full", Assert.Single(log.At(LogLevel.Error)));
        Assert.True(store.HasUnsavedChanges);
        store.BeforeCommit = null;
        store.OnFrameEnd(1.0);
        Assert.Equal(1, PreferenceStore.Open(path).GetInt("gen"));
    }

    /// <summary>
    /// Saves once per number, so the last one ends up in the main file and the one before it in the
    /// backup.
    /// </summary>
    private void SaveGenerations(params int[] generations)
    {
        var store = PreferenceStore.Open(path);
        foreach (var generation in generations)
        {
            store.SetInt("gen", generation);
            store.SetString("name", "player" + generation);
            store.Save();
        }
    }

    /// <summary>
    /// The replacements rely on the exact spacing of the saved JSON and on "gen" being 2. If the
    /// format changes, Replace finds nothing and the file stays good. 2147483648 is one more than
    /// an int can hold.
    /// </summary>
    private static string Damaged(string good, string damage) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "empty" => "",
        "not json" => "this is not json",
        "wrong kind" => good.Replace("\"int\": 2", "\"int\": \"2\""),
        "unknown kind" => good.Replace("\"int\": 2", "\"long\": 2"),
        "duplicate key" => good.Replace("\"values\": {", "\"values\": {\n    \"gen\": { \"int\": 5 },"),
        "int out of range" => good.Replace("\"int\": 2", "\"int\": 2147483648"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };
}
