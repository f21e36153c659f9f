/*
 * Checks how the player's and the opponents' profile files are written, read back, and set aside
 * when their content is bad. Most tests build a LeagueWorld, save, change the stored text and
 * restart on the same files, so that loading meets the changed copy. Files in memory serve for
 * editing text, and a real folder where paths or an interrupted write matter. SaveUserProfile must
 * come before the player's file is edited, because starting the league writes only the opponents'
 * file.
 */
using System.Text.RegularExpressions;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Tests.Progression;

public sealed class ProfileFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-profiles-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that keep their files in memory never create the folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_files_appear_under_the_data_folder_and_read_back_in_the_same_order()
    {
        var files = new FolderDataFiles(folder);
        var world = new LeagueWorld(3, files);
        Assert.True(File.Exists(Path.Combine(folder, "Assets/Resources/Datas/OpponentsProfile.json")));
        // Copied into lists of names before the rename and the restart, so it keeps the order as
        // first generated.
        var groups = LeagueWorld.Leagues.Leagues.Select(l => l.Users.Select(u => u.UserName).ToList()).ToList();
        LeagueWorld.Player.UpdateName("Marla");
        UserManager.Instance.SaveUserProfile();

        var text = File.ReadAllText(Path.Combine(folder, "Assets/Resources/Datas/UserProfile.json"));
        // Line endings are made uniform first, so the check holds on Windows as well.
        Assert.StartsWith("{\n  \"$type\": \"UserProfile\"", text.Replace("\r\n", "\n"));

        world.Restart(TimeSpan.FromHours(1));
        Assert.Equal("Marla", LeagueWorld.Player.UserName);
        var reread = LeagueWorld.Leagues.Leagues.Select(l => l.Users.Select(u => u.UserName).ToList()).ToList();
        // The last entry of each group is the player, renamed after the first list was taken, so
        // only the entries before it are compared.
        Assert.Equal(groups.Select(g => g.Take(g.Count - 1)), reread.Select(g => g.Take(g.Count - 1)));
    }

    /// <summary>
    /// Pairs a description with a function that damages the text. The regex cases change every
    /// match, so all entries carry the bad value. The two large numbers differ in kind:
    /// 99999999999999 does not fit an int, while 2000000000 does and can only be refused by a range
    /// check.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "cut short", text => text[..(text.Length / 2)] },
        { "a wrong type", text => Regex.Replace(text, "\"Level\": \\d+", "\"Level\": \"high\"", RegexOptions.None, TimeSpan.FromSeconds(1)) },
        { "a huge number", text => Regex.Replace(text, "\"StarCount\": \\d+", "\"StarCount\": 99999999999999", RegexOptions.None, TimeSpan.FromSeconds(1)) },
        { "a number out of range", text => Regex.Replace(text, "\"StarCount\": \\d+", "\"StarCount\": 2000000000", RegexOptions.None, TimeSpan.FromSeconds(1)) },
        { "repeated opponents", RepeatFirstOpponent },
        { "a foreign type tag", text => text.Replace("\"$type\": \"UserProfile\"", "\"$type\": \"System.IO.FileInfo, System.IO.FileSystem\"") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_opponents_file_is_kept_aside_the_opponents_are_made_anew_and_the_player_keeps_their_profile(string what, Func<string, string> damage)
    {
        var files = new MemoryDataFiles();
        var world = new LeagueWorld(3, files);
        LeagueWorld.Player.UpdateName("Marla");
        UserManager.Instance.SaveUserProfile();
        var damaged = damage(files.ReadText(UserProfileUtility.opponentsProfilePath)!);
        files.WriteText(UserProfileUtility.opponentsProfilePath, damaged);

        var again = world.Restart(TimeSpan.FromHours(1));

        // The copy must match the damaged text exactly, while the normal path holds a file again.
        Assert.Equal(damaged, files.ReadText(UserProfileUtility.opponentsProfilePath + ".damaged"));
        Assert.NotNull(files.ReadText(UserProfileUtility.opponentsProfilePath));
        // The count equals the sum of the group sizes, so neither a repeated nor a missing
        // opponent survives.
        Assert.Equal(LeagueWorld.Leagues.GroupSizes.Sum(), UserManager.Instance.opponentProfiles!.users.Count);
        Assert.Equal("Marla", LeagueWorld.Player.UserName);
        var error = Assert.Single(again.Log.Entries, e => e.Level == Engine.Logging.LogLevel.Error);
        Assert.Contains("OpponentsProfile.json", error.Message);
        // Take hands over the notice once and clears it, so the second call returns false. The
        // description is passed only to label a failure.
        Assert.True(ProfileNotice.Take(), what);
        Assert.False(ProfileNotice.Take());
    }

    [Theory]
    [InlineData("\"StarCount\": 0", "\"StarCount\": -5")]
    [InlineData("\"LeagueType\": 0", "\"LeagueType\": 9")]
    [InlineData("\"UserName\": \"Marla\"", "\"UserName\": null")]
    [InlineData("\"WeeklyDataList\": []", "\"WeeklyDataList\": [ null ]")]
    public void A_players_file_with_a_value_the_game_cannot_trust_is_set_aside_for_a_fresh_profile(string good, string bad)
    {
        var files = new MemoryDataFiles();
        var world = new LeagueWorld(3, files);
        LeagueWorld.Player.UpdateName("Marla");
        UserManager.Instance.SaveUserProfile();
        var text = files.ReadText(UserProfileUtility.userProfilePath)!;
        // Without this check, a change in the saved format would make the Replace below do
        // nothing, and the test would no longer damage the file.
        Assert.Contains(good, text);
        files.WriteText(UserProfileUtility.userProfilePath, text.Replace(good, bad));

        var again = world.Restart(TimeSpan.FromHours(1));

        // The default name shows that the whole profile was dropped, not just the bad value; Marla
        // would remain if fields were repaired one by one.
        Assert.Equal(UserManager.DefaultUserName, LeagueWorld.Player.UserName);
        Assert.Single(again.Log.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("UserProfile.json"));
        Assert.True(files.Exists(UserProfileUtility.userProfilePath + ".damaged"));
    }

    [Fact]
    public void A_foreign_type_tag_in_the_players_file_is_refused_by_name_and_a_fresh_profile_starts()
    {
        var files = new MemoryDataFiles();
        var world = new LeagueWorld(3, files);
        LeagueWorld.Player.UpdateName("Marla");
        UserManager.Instance.SaveUserProfile();
        var text = files.ReadText(UserProfileUtility.userProfilePath)!;
        files.WriteText(UserProfileUtility.userProfilePath, text.Replace("\"UserProfile\"", "\"System.Diagnostics.Process, System\""));

        var again = world.Restart(TimeSpan.FromHours(1));

        Assert.Equal(UserManager.DefaultUserName, LeagueWorld.Player.UserName);
        Assert.Equal(LeagueType.BRONZE, LeagueWorld.Player.LeagueType);
        // Single also requires that the refusal is the only thing logged in the new run, and its
        // message must name the refused type.
        Assert.Contains("System.Diagnostics.Process", Assert.Single(again.Log.Entries).Message);
        Assert.True(files.Exists(UserProfileUtility.userProfilePath + ".damaged"));
        Assert.True(ProfileNotice.Take());
    }

    [Fact]
    public void A_write_interrupted_before_it_replaces_the_file_leaves_the_old_profile_whole()
    {
        var files = new FolderDataFiles(folder);
        new LeagueWorld(3, files);
        LeagueWorld.Player.UpdateName("Before");
        UserManager.Instance.SaveUserProfile();
        var path = Path.Combine(folder, UserProfileUtility.userProfilePath);
        var before = File.ReadAllText(path);

        // Set only after the first save, so that Before is on disk and the failure hits the second
        // write.
        files.BeforeCommit = () => throw new IOException("power cut");
        LeagueWorld.Player.UpdateName("After");
        Assert.Throws<IOException>(UserManager.Instance.SaveUserProfile);

        Assert.Equal(before, File.ReadAllText(path));
        // The failed write must also clean up after itself, leaving no temporary file beside the
        // profile.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void The_players_file_is_written_only_once_something_changes_it()
    {
        var files = new MemoryDataFiles();
        new LeagueWorld(3, files);
        // Starting the league alone leaves no player's file behind; it appears with the first
        // explicit save.
        Assert.False(UserProfileUtility.IsFileExists());
        UserManager.Instance.SaveUserProfile();
        Assert.True(UserProfileUtility.IsFileExists());
    }

    /// <summary>
    /// Puts a copy of the first opponent's block in front of itself. It finds the block by the
    /// writer's exact indentation and \n line ends, and relies on a second opponent following,
    /// since the block must close with a comma. If the opening is not found, start is -1 and the
    /// next search throws.
    /// </summary>
    private static string RepeatFirstOpponent(string text)
    {
        var start = text.IndexOf("{\n      \"$type\": \"UserProfile\"", StringComparison.Ordinal);
        var end = text.IndexOf("\n    },", start, StringComparison.Ordinal) + "\n    },".Length;
        return text.Insert(start, text[start..end] + "\n    ");
    }
}
