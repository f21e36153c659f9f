/*
 * Loads JSON files from the StoredFiles folder next to this source, turns them into profiles
 * through TaggedJson and the type tag registry, and checks the values field by field. Each test
 * then serializes the object again and compares the result with the text it started from, so a
 * change to names, order or formatting of the stored form fails here.
 */
using System.Runtime.CompilerServices;
using Fernhollow.Engine.Serialization;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Tests.Progression;

/// <summary>Profile files as an earlier build wrote them to players' disks are read with every value and written again byte for byte.</summary>
public sealed class StoredProfileTests
{
    [Fact]
    public void A_stored_players_profile_reads_back_whole_and_is_written_the_same()
    {
        var text = Stored("UserProfile.json");

        var player = TaggedJson.Deserialize<UserProfile>(text, ProfileTypeTags.Registry, "UserProfile.json")!;

        // Null is the passing answer from ProfileCheck.
        Assert.Null(ProfileCheck.Player(player));
        Assert.Equal(("Marla", 14, "Character_3", 27, LeagueType.SILVER), (player.UserName, player.Level, player.AvatarID, player.StarCount, player.LeagueType));
        var week = Assert.Single(player.WeeklyDataList);
        // DateTime equality compares ticks and ignores Kind, so Kind is checked as a value of its
        // own.
        Assert.Equal((new DateTime(2026, 12, 21, 0, 0, 0, DateTimeKind.Utc), DateTimeKind.Utc, 1, true, false), (week.WeekStartDate, week.WeekStartDate.Kind, week.WeekIndex, week.halfRewardGiven, week.fullRewardGiven));
        Assert.Equal(
            [("Win3", 2, false, false), ("CollectRed", 40, true, true)],
            week.Quests.Select(q => (q.QuestName, q.currentValue, q.IsCompleted, q.HasCompletedBefore)));
        Assert.Equal(text, TaggedJson.Serialize(player, ProfileTypeTags.Registry));
    }

    [Fact]
    public void Stored_opponents_read_back_in_their_order_and_are_written_the_same()
    {
        var text = Stored("OpponentsProfile.json");

        var opponents = TaggedJson.Deserialize<OpponentProfiles>(text, ProfileTypeTags.Registry, "OpponentsProfile.json")!;

        Assert.Null(ProfileCheck.Opponents(opponents, [1, 1, 1]));
        Assert.Equal(
            [("Tobin", 9, LeagueType.BRONZE), ("Ysolde", 31, LeagueType.SILVER), ("Quill", 58, LeagueType.GOLD)],
            opponents.users.Select(u => (u.UserName, u.Level, u.LeagueType)));
        Assert.Equal(text, TaggedJson.Serialize(opponents, ProfileTypeTags.Registry));
    }

    /// <summary>
    /// The compiler fills in file with the path of the calling source, so callers leave it out, and
    /// the source folder must still exist at that path when the tests run.
    /// </summary>
    private static string Stored(string name, [CallerFilePath] string file = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(file)!, "StoredFiles", name));
}
