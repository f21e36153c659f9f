/*
 * Drives the avatar window through taps and keys on a headless game and checks the result in the
 * managers, the window and the saved profile. A test builds its own LeagueScreenGame first,
 * because the window, the popup and the managers are reached through static Instance members that
 * the running game fills. OpenWindow then shows the window and lets its opening time pass before
 * the view is handed back.
 */
using Fernhollow.Engine.Input;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Screens;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Tests.Shell;

namespace Fernhollow.Game.Tests.Progression;

public class AvatarWindowTests
{
    /// <summary>
    /// The outer spaces of "  Old Oak  " are cut from the kept name. "Mo" has 2 characters and
    /// "Seventeen Letters" has 17, so they fall on either side of the allowed length. A refused
    /// name leaves the popup open and the default name in place.
    /// </summary>
    [Theory]
    [InlineData("Marla", "", true, "Marla")]
    [InlineData("  Old Oak  ", "", true, "Old Oak")]
    [InlineData("Mo", PlayerNameRule.TooShortMessage, false, AvatarManager.DefaultPlayerName)]
    [InlineData("A\tB C", PlayerNameRule.ControlMessage, false, AvatarManager.DefaultPlayerName)]
    [InlineData("Seventeen Letters", PlayerNameRule.TooLongMessage, false, AvatarManager.DefaultPlayerName)]
    [InlineData("Al*x", PlayerNameRule.CharacterMessage, false, AvatarManager.DefaultPlayerName)]
    public void Typing_a_name_and_pressing_enter_keeps_a_valid_one_or_says_what_is_wrong(string typed, string message, bool closes, string kept)
    {
        var game = new LeagueScreenGame();
        var view = OpenWindow(game);
        game.Host.Tap(view.ChangeNameButton);
        var popup = ChangeNamePopup.Instance!;
        Assert.True(popup.IsOpen);

        foreach (var character in typed)
            game.Host.Services.Input.TypeCharacter(character);
        game.Host.Step();
        // The field must hold the raw text, tab and outer spaces included, so checking and
        // trimming belong to Enter and not to typing. It also shows that the field starts empty
        // while the player still has the default name.
        Assert.Equal(typed, popup._nameInput.Text);
        game.Host.Press(Key.Enter);

        Assert.Equal(closes, !popup.IsOpen);
        // The popup may wrap its message, so line breaks are turned into spaces before the
        // comparison.
        Assert.Equal(message, popup.ErrorText.Text.Replace("\n", " "));
        Assert.Equal(kept, AvatarManager.Instance.GetPlayerName());
        Assert.Equal(kept, view._playerNameText.Text);
        if (closes)
            Assert.Equal(kept, UserProfileUtility.LoadUserProfile()!.UserName);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_the_popup_opens_with_the_current_name()
    {
        var game = new LeagueScreenGame();
        // The name is set before the popup opens, since the field takes its starting text from it.
        AvatarManager.Instance.SetPlayerName("Hazel");
        var view = OpenWindow(game);
        game.Host.Tap(view.ChangeNameButton);
        var field = ChangeNamePopup.Instance!._nameInput;
        Assert.Equal("Hazel", field.Text);

        game.Host.Press(Key.Backspace);
        game.Host.Press(Key.Backspace);

        Assert.Equal("Haz", field.Text);
    }

    [Fact]
    public void Clicking_a_free_part_wears_it_everywhere_and_a_locked_part_changes_nothing()
    {
        var game = new LeagueScreenGame();
        var view = OpenWindow(game);
        var portraits = view.ButtonsOf(AvatarPart.Portrait);
        var owl = portraits.Single(b => b.Part.Id == "Character_1");
        var locked = portraits.First(b => b.LockIcon.ActiveSelf);

        game.Host.Tap(owl.Button);
        // The locked tap comes second, so the checks below would fail if it replaced or cleared
        // the owl.
        game.Host.Tap(locked.Button);

        Assert.Equal("Character_1", AvatarManager.Instance.GetEquippedPart(AvatarPart.Portrait)!.Id);
        Assert.Equal(["Character_1"], portraits.Where(b => b.IsSelected).Select(b => b.Part.Id));
        Assert.Equal("avatar/Character_1", view.Preview.PortraitImage.Sprite);
        Assert.Equal("Character_1", UserManager.Instance.currentUserProfile.AvatarID);
    }

    [Fact]
    public void The_frames_tab_swaps_the_portraits_for_the_frames()
    {
        var game = new LeagueScreenGame();
        var view = OpenWindow(game);

        game.Host.Tap(view.TabOf(AvatarPart.Frame));
        // The tab change needs time to play out before the visibility of both panels is read.
        game.Host.Advance(1.5f);

        Assert.Equal(AvatarPart.Frame, view.OpenPanel);
        Assert.All(view.ButtonsOf(AvatarPart.Frame), b => Assert.True(b.GameObject.ActiveInHierarchy));
        Assert.All(view.ButtonsOf(AvatarPart.Portrait), b => Assert.False(b.GameObject.ActiveInHierarchy));
        Assert.False(view.TabOf(AvatarPart.Frame).Interactable);
    }

    private static AvatarWindowView OpenWindow(LeagueScreenGame game)
    {
        AvatarWindow.Instance!.Show();
        game.Host.Advance(1.5f);
        return AvatarWindow.Instance.GameObject.GetComponent<AvatarWindowView>()!;
    }
}
