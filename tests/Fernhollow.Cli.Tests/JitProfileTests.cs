/*
 * Checks how an environment and a command line decide where a compile profile lies: FolderOf picks
 * the folder, FileNameOf the file name. The first test hands FolderOf two local functions in place
 * of the real variables and special folders, so no row depends on the machine that runs it.
 */
namespace Fernhollow.Cli.Tests;

/// <summary>Where the command-line host keeps its compile profiles, and that no argument can name the file.</summary>
public sealed class JitProfileTests
{
    /// <summary>
    /// A relative XDG_CACHE_HOME is passed over for .cache under the home folder. OFF and an empty
    /// home both give null, which means no folder at all.
    /// </summary>
    public static TheoryData<bool, string?, string?, string, string?> Folders => new()
    {
        // on Linux, FERNHOLLOW_JIT_PROFILE, XDG_CACHE_HOME, home: the folder
        { true, null, null, "/home/ann", "/home/ann/.cache/Fernhollow/jit" },
        { true, null, "/var/cache/ann", "/home/ann", "/var/cache/ann/Fernhollow/jit" },
        { true, null, "relative/cache", "/home/ann", "/home/ann/.cache/Fernhollow/jit" },
        { true, "/scratch/jit", "/var/cache/ann", "/home/ann", "/scratch/jit" },
        { true, "OFF", null, "/home/ann", null },
        { true, null, null, "", null },
        { false, null, null, "/home/ann", "/local/Fernhollow/jit" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Profiles_go_to_the_users_cache_unless_the_variable_moves_them_or_turns_them_off(bool linux, string? chosen, string? xdgCache, string home, string? expected)
    {
        string? Environment(string name) => name switch
        {
            JitProfile.FolderVariable => chosen,
            "XDG_CACHE_HOME" => xdgCache,
            _ => null,
        };
        // Every folder but the user profile comes back as /local, which is why the row off Linux
        // expects /local/Fernhollow/jit.
        string SpecialFolder(System.Environment.SpecialFolder folder) =>
            folder == System.Environment.SpecialFolder.UserProfile ? home : "/local";

        Assert.Equal(expected, JitProfile.FolderOf(Environment, linux, SpecialFolder));
    }

    /// <summary>
    /// The path in the third row must become "other", so text from an argument cannot steer where
    /// the file goes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "simulate", "--levels", "1-10" }, "simulate.jitprofile")]
    [InlineData(new[] { "validate" }, "validate.jitprofile")]
    [InlineData(new[] { "../../etc/passwd" }, "other.jitprofile")]
    [InlineData(new string[0], "other.jitprofile")]
    public void Each_command_has_its_own_profile_and_nothing_else_names_one(string[] args, string expected) =>
        Assert.Equal(expected, JitProfile.FileNameOf(args));
}
