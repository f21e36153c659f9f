using System.Collections;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>The set-ups and routes of the league and avatar screens that the window can open directly.</summary>
public static class LeagueOpenSteps
{
    /// <summary>A player on level 20, past the league's first level, who has not seen the league yet.</summary>
    public static GameStartOptions FirstVisit(GameStartOptions options) => OpenSteps.AtLevel(20)(options);

    /// <summary>A player on level 20 who has seen the intro.</summary>
    public static GameStartOptions Returning(GameStartOptions options)
    {
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        return FirstVisit(options);
    }

    /// <summary>The home screen with the avatar and league buttons, the badge lit by a season that has ended.</summary>
    public static IEnumerator HomeWithResult()
    {
        yield return OpenSteps.Home();
        var leagues = LeagueManager.Instance;
        leagues.SetDoneLeagueInVSDebugger(leagues.Leagues.IndexOf(leagues.PlayerLeague), true);
        ScreenManager.instance!.ChangeScreen(Screen.HOME);
        yield return Wait.RealSeconds(0.5f);
    }

    /// <summary>A won level's popup once the stars have flown into the player's league row.</summary>
    public static IEnumerator WinStars()
    {
        yield return OpenSteps.InLevel();
        PlaySeason(playerStars: 20);
        yield return OpenSteps.FinishWin();
        yield return Wait.Until(() => WinPopup.Instance!.GameObject.GetComponentInChildren<LeagueWinCard>() is { IsSettled: true }, "the stars to land");
        yield return Wait.RealSeconds(0.5f);
    }

    /// <summary>The intro panel of the first visit.</summary>
    public static IEnumerator Intro()
    {
        yield return OpenSteps.InLevel();
        LeagueController.Instance!.OnClickedLeagueButtonMainMenu();
    }

    /// <summary>The leaderboard part-way through a season, scrolled to the player.</summary>
    public static IEnumerator Leaderboard()
    {
        yield return OpenSteps.InLevel();
        PlaySeason(playerStars: 26);
        LeagueController.Instance!.OnClickedLeagueButtonMainMenu();
    }

    /// <summary>The global ranking tab.</summary>
    public static IEnumerator Global()
    {
        yield return Leaderboard();
        LeagueController.Instance!.OnClickGlobalRankButton();
    }

    /// <summary>The result of a season that has ended with the player fourth.</summary>
    public static IEnumerator Result()
    {
        yield return OpenSteps.InLevel();
        PlaySeason(playerStars: 0);
        var league = LeagueManager.Instance.PlayerLeague;
        LeagueManager.Player.UpdateStarCount(league.GetUsersOrderByDescendingStar()[2].StarCount);
        LeagueManager.Instance.SetDoneLeagueInVSDebugger(LeagueManager.Instance.Leagues.IndexOf(league), true);
        LeagueController.Instance!.OnClickedLeagueButtonMainMenu();
    }

    /// <summary>The rewards of that result, after Continue.</summary>
    public static IEnumerator Reward()
    {
        yield return Result();
        LeagueController.Instance!.OnClickContinueButtonInRewardIntroPanel();
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>The avatar window on its portraits.</summary>
    public static IEnumerator Avatar()
    {
        yield return OpenSteps.InLevel();
        AvatarWindow.Instance!.Show();
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>The change-name popup over the avatar window, with a name too short to keep.</summary>
    public static IEnumerator ChangeName()
    {
        yield return Avatar();
        var view = AvatarWindow.Instance!.GameObject.GetComponent<AvatarWindowView>()!;
        view.OpenPlayerInputPopup();
        yield return Wait.RealSeconds(0.5f);
        var popup = ChangeNamePopup.Instance!;
        popup._nameInput.Text = "Mo";
        popup.ValidateNameChangeAndClose();
    }

    // Opponents play some levels of the season; the player holds the given stars.
    private static void PlaySeason(int playerStars)
    {
        var leagues = LeagueManager.Instance;
        for (var level = 0; level < 24; level++)
            leagues.AddRandomStarToLeagueUsers(Rng.Range(1, 3), true);
        LeagueManager.Player.UpdateStarCount(playerStars);
        StarBank.StarCount = playerStars;
    }
}
