/*
 * Checks storing an object as JSON under a preference key with SaveClass and reading it back with
 * GetClass. Neither call is handed a preference store, so each test first builds a HeadlessHost
 * whose preferences they then use. The round trip works on a file in a temporary folder, which
 * Dispose removes after the test.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Tests.Economy;

public sealed class UsefulExtensionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-economy-").FullName;

    /// <summary>
    /// Holds its data in public fields, which System.Text.Json skips by default; IncludeFields on
    /// SpotJson is what gets them written and read.
    /// </summary>
    public sealed class Spot
    {
        public string Name = "";
        public SerializableVector3 Position;
        public List<int> Counts = [];
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASavedRecordComesBackAndIsOnDiskAtOnce()
    {
        var path = Path.Combine(folder, PreferenceStore.DefaultFileName);
        _ = new HeadlessHost(preferences: PreferenceStore.Open(path));

        UsefulExtensions.SaveClass("spot", new Spot { Name = "well", Position = new SerializableVector3(new Vector3(1.5f, -2f, 0.1f)), Counts = [3, 4] }, SpotJson.Default.Spot);

        var back = UsefulExtensions.GetClass("spot", new Spot(), SpotJson.Default.Spot)!;
        Assert.Equal(("well", new Vector3(1.5f, -2f, 0.1f)), (back.Name, back.Position.Get()));
        Assert.Equal([3, 4], back.Counts);
        // A second store opened on the same path sees only what is on disk, and no Save was
        // called, so SaveClass must have written the file itself.
        Assert.True(PreferenceStore.Open(path).HasKey("spot"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AMissingOrEmptyKeyGivesTheDefault(string? stored)
    {
        var store = new HeadlessHost().Services.Preferences;
        // The null case leaves the key unset, while the other stores empty text; both must return
        // the very fallback instance passed in.
        if (stored is not null)
            store.SetString("spot", stored);
        var fallback = new Spot();

        Assert.Same(fallback, UsefulExtensions.GetClass("spot", fallback, SpotJson.Default.Spot));
    }

    [Fact]
    public void TextThatIsNotJsonIsAnError()
    {
        new HeadlessHost().Services.Preferences.SetString("spot", "{not json");

        // ThrowsAny also accepts derived types, which is needed because the JSON reader throws a
        // subclass of JsonException for malformed text.
        Assert.ThrowsAny<JsonException>(() => UsefulExtensions.GetClass("spot", new Spot(), SpotJson.Default.Spot));
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UsefulExtensionsTests.Spot))]
internal sealed partial class SpotJson : JsonSerializerContext;
