/*
 * Checks which folder `ContentRoot.Resolve` picks from an environment value and the executable's
 * folder, and that a `ContentLoader` refuses paths that climb out of its root. The values are
 * passed in as arguments, so the tests do not have to change the real environment variable.
 */
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Data;

public sealed class ContentRootTests : IDisposable
{
    private readonly TempContent elsewhere = new();

    [Fact]
    public void The_environment_variable_wins_over_the_folder_beside_the_executable() =>
        Assert.Equal(elsewhere.Root, ContentRoot.Resolve(elsewhere.Root, AppContext.BaseDirectory));

    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    public void Without_the_variable_the_folder_beside_the_executable_is_used(string? fromEnvironment) =>
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), ContentRoot.Resolve(fromEnvironment, AppContext.BaseDirectory));

    [Fact]
    public void A_missing_content_folder_stops_start_up_with_its_path()
    {
        // Nothing creates this folder. A path that was given but does not exist must fail rather
        // than fall back to the folder beside the executable.
        var missing = Path.Combine(elsewhere.Root, "nowhere");

        var error = Assert.Throws<ContentValidationException>(() => ContentRoot.Resolve(missing, AppContext.BaseDirectory));

        Assert.Contains(missing, error.Message);
    }

    [Fact]
    public void A_loader_never_reads_outside_its_root()
    {
        // The file really exists one level above the loader's root, so the refusals below cannot
        // come from a file that is not there.
        elsewhere.Write("secret.json", "{}");
        var loader = new ContentLoader(Path.Combine(elsewhere.Root, "levels"));

        Assert.False(loader.Exists("../secret.json"));
        var error = Assert.Throws<ContentValidationException>(() => loader.Load<object>("../secret.json"));

        Assert.Contains("leaves the content folder", error.Problem);
    }

    public void Dispose() => elsewhere.Dispose();
}
