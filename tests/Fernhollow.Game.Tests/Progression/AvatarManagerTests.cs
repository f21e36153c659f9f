/*
 * Checks that the worn portrait and the player name stay in step between the avatar manager, the
 * stored preferences and the user profile. Each test first constructs a LeagueWorld and drops the
 * reference, relying only on what construction leaves in static state, then works through
 * AvatarManager.Instance.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Tests.Progression;

public class AvatarManagerTests
{
    [Theory]
    [InlineData("Character_404")]
    [InlineData("Frame_Gold")]
    [InlineData("Character_7")]
    public void A_stored_portrait_that_is_gone_wrong_or_locked_is_forgotten_and_the_default_is_worn(string stored)
    {
        new LeagueWorld();
        // The key ends in the enum's number, so renumbering AvatarPart would change which entry is
        // read. It is written before the test first touches the manager.
        Prefs.SetString(AvatarManager.EquippedKeyPrefix + (int)AvatarPart.Portrait, stored);

        var avatar = AvatarManager.Instance;

        Assert.Equal("Character_0", avatar.GetEquippedPart(AvatarPart.Portrait)!.Id);
        Assert.Equal("Character_0", Prefs.GetString(AvatarManager.EquippedKeyPrefix + (int)AvatarPart.Portrait));
        Assert.Equal("Character_0", UserManager.Instance.currentUserProfile.AvatarID);
    }

    [Fact]
    public void Equipping_writes_the_portrait_into_the_profile_and_the_same_part_again_changes_nothing()
    {
        new LeagueWorld();
        var avatar = AvatarManager.Instance;
        var changes = 0;
        avatar.OnAvatarChanged += () => changes++;
        var owl = avatar.GetAvatarImage("Character_1")!;

        Assert.True(avatar.Equip(owl, true));
        Assert.False(avatar.Equip(owl, true));
        // Character_7 exists but is refused even here, matching the locked case above.
        Assert.False(avatar.Equip(avatar.GetAvatarImage("Character_7")!, true));

        // Three Equip calls give one event, because both refused calls stay silent.
        Assert.Equal(1, changes);
        Assert.Equal("Character_1", UserProfileUtility.LoadUserProfile()!.AvatarID);
    }

    [Theory]
    [InlineData("   ", false, AvatarManager.DefaultPlayerName)]
    [InlineData("x", false, AvatarManager.DefaultPlayerName)]
    [InlineData("  Marla  ", true, "Marla")]
    public void Only_a_valid_name_is_taken_trimmed_into_the_store_and_the_profile(string input, bool taken, string shown)
    {
        new LeagueWorld();
        var avatar = AvatarManager.Instance;
        var heard = new List<string>();
        avatar.OnPlayerNameChanged += heard.Add;

        Assert.Equal(taken, avatar.SetPlayerName(input));

        Assert.Equal(shown, avatar.GetPlayerName());
        // "  Marla  " is heard once as "Marla"; "x" raises nothing and leaves the default name
        // showing.
        Assert.Equal(taken ? [shown] : [], heard);
        if (taken)
            Assert.Equal(shown, UserProfileUtility.LoadUserProfile()!.UserName);
    }
}
