/*
 * Covers the two sources of remote overrides, "--remote" arguments and a JSON file in the data
 * folder, and how they are combined and applied to records. Parse and FromDataFolder check names
 * and value types while reading, so a bad entry throws ContentValidationException before any
 * record is touched. ApplyTo then returns a record with just the named fields changed. The error
 * tests compare the source, field and problem separately.
 */
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Tests.Remote;

public sealed class RemoteOverridesTests : IDisposable
{
    /// <summary>
    /// The call creates the folder under a unique name, so Dispose can delete it without checking
    /// that it exists.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-remote-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void CommandLine_SetsFieldsAndLeavesOtherArgumentsAlone()
    {
        // Both "--remote X" and "--remote=X" are accepted, and a list may be bare, with spaces
        // after commas, or in brackets. Arguments such as "--seed 4" are passed over.
        var overrides = RemoteOverrides.Parse(["--seed", "4", "--remote", "LevelConfig.maxLevel=80", "--remote=LevelConfig.hasHardLevels=true", "--remote", "BoosterConfig.prices=1, 2,3", "--remote", "LeagueConfig.starAmounts=[4,5]"]);

        var level = overrides.ApplyTo(new LevelConfig());
        // loopStartLevel was not named, so it keeps its default of 40.
        Assert.Equal((80, 40, true), (level.maxLevel, level.loopStartLevel, level.hasHardLevels));
        Assert.Equal([1, 2, 3], overrides.ApplyTo(new BoosterConfig()).prices);
        Assert.True(overrides.ApplyTo(new BoosterConfig()).hasNewVisuals);
        Assert.Equal([4, 5], overrides.ApplyTo(new LeagueConfig()).starAmounts);
        // Applying overrides must not leak into the defaults of records created later.
        Assert.Equal(59, new LevelConfig().maxLevel);
    }

    [Fact]
    public void DataFolderFile_SetsFieldsAndTheCommandLineWinsOverIt()
    {
        File.WriteAllText(Path.Combine(folder, RemoteOverrides.FileName), """
            { "LevelConfig": { "maxLevel": 70, "loopStartLevel": 12 }, "HeartConfig": { "hasHeart": false } }
            """);

        // The overrides given to Then win, field by field: maxLevel goes from 70 in the file to
        // 90, while loopStartLevel keeps the file's 12.
        var overrides = RemoteOverrides.FromDataFolder(folder).Then(RemoteOverrides.Parse(["--remote", "LevelConfig.maxLevel=90"]));

        Assert.Equal((90, 12), (overrides.ApplyTo(new LevelConfig()).maxLevel, overrides.ApplyTo(new LevelConfig()).loopStartLevel));
        Assert.False(overrides.ApplyTo(new HeartConfig()).hasHeart);
    }

    [Fact]
    public void NoFile_MeansNoOverrides()
    {
        // The folder exists but is empty; a missing file is a normal case and not an error.
        Assert.Equal(50, RemoteOverrides.FromDataFolder(folder).ApplyTo(new EconomyTestConfig()).coinAmount_Seed);
    }

    /// <summary>
    /// An unknown record is named alone, an unknown field with its record. 99999999999 is beyond
    /// the int limit of 2147483647 and gets the same message as text. When the Record.field=value
    /// shape is broken, the whole assignment is reported as the field.
    /// </summary>
    [Theory]
    [InlineData("LevelConfg.maxLevel=1", "LevelConfg", "is not a remote record")]
    [InlineData("LevelConfig.maxLevl=1", "LevelConfig.maxLevl", "is not a field of LevelConfig")]
    [InlineData("LevelConfig.maxLevel=abc", "LevelConfig.maxLevel", "expects a whole number")]
    [InlineData("LevelConfig.maxLevel=2.5", "LevelConfig.maxLevel", "expects a whole number")]
    [InlineData("LevelConfig.maxLevel=99999999999", "LevelConfig.maxLevel", "expects a whole number")]
    [InlineData("HeartConfig.hasHeart=1", "HeartConfig.hasHeart", "expects true or false")]
    [InlineData("BoosterConfig.prices=1,x", "BoosterConfig.prices", "expects a list of whole numbers")]
    [InlineData("BoosterConfig.prices", "BoosterConfig.prices", "Record.field=value")]
    [InlineData("maxLevel=3", "maxLevel=3", "Record.field=value")]
    public void BadCommandLineValue_NamesTheOptionAndField(string assignment, string field, string problem)
    {
        var error = Assert.Throws<ContentValidationException>(() => RemoteOverrides.Parse(["--remote", assignment]));

        // There is no file here, so File carries the option as it was typed.
        Assert.Equal($"command line --remote {assignment}", error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void RemoteOptionWithoutValue_IsAnError()
    {
        Assert.Throws<ContentValidationException>(() => RemoteOverrides.Parse(["--remote"]));
    }

    /// <summary>
    /// "$" stands for the root and is reported when the text is not JSON or not an object. "$type"
    /// gets no special treatment and is refused like any unknown field.
    /// </summary>
    [Theory]
    [InlineData("""{ "LevelConfig": { "maxLevel": true } }""", "LevelConfig.maxLevel", "expects a whole number")]
    [InlineData("""{ "VisualConfig": { "hasNewVisual": "yes" } }""", "VisualConfig.hasNewVisual", "expects true or false")]
    [InlineData("""{ "EconomyTestConfig": { "coinAmounts_Win": 20 } }""", "EconomyTestConfig.coinAmounts_Win", "expects a list")]
    [InlineData("""{ "System.IO.File": { "x": 1 } }""", "System.IO.File", "is not a remote record")]
    [InlineData("""{ "LevelConfig": { "$type": "X" } }""", "LevelConfig.$type", "is not a field")]
    [InlineData("""{ "LevelConfig": 3 }""", "LevelConfig", "must be an object of fields")]
    [InlineData("""[1]""", "$", "must be an object of records")]
    [InlineData("""{ bad""", "$", "is not valid JSON")]
    public void BadFile_NamesTheFileAndField(string text, string field, string problem)
    {
        var path = Path.Combine(folder, RemoteOverrides.FileName);
        // Written under RemoteOverrides.FileName because FromDataFolder is given only the folder.
        File.WriteAllText(path, text);

        var error = Assert.Throws<ContentValidationException>(() => RemoteOverrides.FromDataFolder(folder));

        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
    }
}
