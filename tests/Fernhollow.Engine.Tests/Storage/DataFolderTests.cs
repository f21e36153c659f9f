/*
 * Checks which folder is chosen for the game's data on Linux and elsewhere. The environment and
 * special folders are passed in as functions, so the result does not depend on the machine.
 */
using Fernhollow.Engine.Storage;

namespace Fernhollow.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Only an absolute XDG_DATA_HOME counts on Linux; otherwise the path falls back below the home
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(true, "/data/xdg", "/data/xdg/Fernhollow")]
    [InlineData(true, null, "/home/ann/.local/share/Fernhollow")]
    [InlineData(true, "", "/home/ann/.local/share/Fernhollow")]
    [InlineData(true, "relative/data", "/home/ann/.local/share/Fernhollow")]
    [InlineData(false, "/data/xdg", "/appdata/Fernhollow")]
    public void LinuxFollowsXdgDataHomeAndOtherSystemsUseApplicationData(bool isLinux, string? xdgDataHome, string expected)
    {
        var resolved = DataFolder.Resolve(
            isLinux,
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => "/home/ann",
                Environment.SpecialFolder.ApplicationData => "/appdata",
                _ => "/wrong",
            });

        Assert.Equal(expected, resolved);
    }
}
