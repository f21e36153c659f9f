using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The league screen: the intro on the first visit, the season's result and its rewards when a season has ended,
/// and otherwise the leaderboard of the player's tier with the trophy strip and the global ranking tab.
/// </summary>
public sealed partial class LeagueController : Component
{
    private static readonly PerGameSlot<LeagueController> Instances = new();
    private bool bannerWasShown;

    /// <summary>The league screen of the game on this thread, or null.</summary>
    public static LeagueController? Instance => Instances.Get();

    private LeagueScreenParts screenParts = null!;
    private DeferredBuild? contents;

    /// <summary>The widgets; asking for them builds the screen's contents if it was never shown.</summary>
    internal LeagueScreenParts parts
    {
        get
        {
            contents?.EnsureBuilt();
            return screenParts;
        }
    }

    /// <summary>The tier of the season being shown in the result.</summary>
    public League? CurrentLeague { get; private set; }

    /// <summary>The tier above it (the top tier is its own next).</summary>
    public League? NextLeague { get; private set; }

    /// <summary>The tier below it (the lowest tier is its own previous).</summary>
    public League? PreviousLeague { get; private set; }

    /// <summary>The player's rank in the result.</summary>
    public int CurrentPlayerOrder { get; private set; }

    /// <summary>The result on show, until the player continues.</summary>
    public LeagueResult? Result { get; private set; }

    /// <summary>The panel on show, or null while the league screen is closed.</summary>
    public LeagueScreenTypes? OpenPanel { get; private set; }

    /// <summary>True while the league navigation entry should carry its badge (a season waits to be settled).</summary>
    public bool HasNotification { get; private set; }

    /// <summary>Raised when the league screen closes.</summary>
    public event Action? Closed;

    /// <summary>Lights the navigation badge when the season has ended (each arrival on the home screen).</summary>
    public void CheckNotification() => HasNotification = LeagueManager.Existing is { IsInitialized: true } leagues && leagues.IsLeagueEnded;

    /// <summary>
    /// The league entry was pressed: starts the league if needed, clears the badge, and opens the result when the
    /// season has ended, else the leaderboard once the intro has been seen, else the intro.
    /// </summary>
    public void OnClickedLeagueButtonMainMenu()
    {
        UserManager.Instance.StartLeague();
        HasNotification = false;
        Shell.NavBar.NavBarManager.Instance.SetNotification(Shell.NavBar.ScrollMenuType.League, false);
        bannerWasShown = ScreenManager.instance?.lastScreen == Screen.GAME;
        ShellHooks.Adverts?.SetBanner(false);
        parts.Root.SetActive(true);
        if (LeagueManager.Instance.IsLeagueEnded)
            ChangeScreen(LeagueScreenTypes.RewardIntroScreen);
        else if (Prefs.HasKey(LeagueKeys.LeagueIntro))
            ChangeScreen(LeagueScreenTypes.LeaderboardScreen);
        else
            ChangeScreen(LeagueScreenTypes.IntroScreen);
    }

    /// <summary>Shows one panel of the league screen.</summary>
    public void ChangeScreen(LeagueScreenTypes screen)
    {
        parts.IntroPanel.SetActive(false);
        parts.ResultPanel.SetActive(false);
        parts.RewardPanel.SetActive(false);
        parts.BasePanel.SetActive(false);
        OpenPanel = screen;
        switch (screen)
        {
            case LeagueScreenTypes.IntroScreen:
                parts.IntroPanel.SetActive(true);
                SetIntroFeatures();
                break;
            case LeagueScreenTypes.RewardIntroScreen:
                Prefs.SetInt(LeagueKeys.BronzeCompleted, 1);
                SetRewardIntroPanelFeatures();
                parts.ResultPanel.SetActive(true);
                if (Result?.Outcome == LeagueOutcome.Promoted)
                    ShellHooks.PlaySound?.Invoke("confettiClip");
                break;
            case LeagueScreenTypes.RewardScreen:
                parts.RewardPanel.SetActive(true);
                ShellHooks.PlaySound?.Invoke("giftClip");
                break;
            default:
                parts.BasePanel.SetActive(true);
                SetLeaderboardFeatures();
                break;
        }
    }

    /// <summary>The intro's button: the intro counts as seen and the leaderboard opens.</summary>
    public void OnClickTapToContinueButtonInIntroPanel()
    {
        Prefs.SetInt(LeagueKeys.LeagueIntro, 1);
        ChangeScreen(LeagueScreenTypes.LeaderboardScreen);
    }

    /// <summary>The question-mark button: the intro again.</summary>
    public void OnClickQuestionMarkButton() => ChangeScreen(LeagueScreenTypes.IntroScreen);

    /// <summary>Fills the result panel with the player's rank, the header and the text.</summary>
    public void SetRewardIntroPanelFeatures()
    {
        var result = LeagueSeason.Result(LeagueManager.Instance);
        Result = result;
        CurrentLeague = result.CurrentLeague;
        CurrentPlayerOrder = result.Rank;
        var index = LeagueManager.Instance.Leagues.IndexOf(result.CurrentLeague);
        NextLeague = LeagueManager.Instance.Leagues[Math.Min(index + 1, LeagueManager.Instance.Leagues.Count - 1)];
        PreviousLeague = LeagueManager.Instance.Leagues[Math.Max(index - 1, 0)];
        parts.FillResult(result);
    }

    /// <summary>
    /// The result's button: pays the rewards and starts the next season in one step, then shows the rewards (or,
    /// with none, the new tier's leaderboard). Closing the game afterwards can neither pay again nor lose them.
    /// </summary>
    public void OnClickContinueButtonInRewardIntroPanel()
    {
        if (Result is not { } result)
            return;
        Result = null;
        LeagueSeason.Settle(LeagueManager.Instance, result);
        if (result.Rewards.Count > 0)
        {
            parts.FillRewards(result.Rewards);
            ChangeScreen(LeagueScreenTypes.RewardScreen);
        }
        else
        {
            ChangeScreen(LeagueScreenTypes.LeaderboardScreen);
        }
    }

    /// <summary>The reward panel's button: the rewards are already paid; the new tier's leaderboard opens.</summary>
    public void OnClickTapToCollectButtonInRewardPanel() => ChangeScreen(LeagueScreenTypes.LeaderboardScreen);

    /// <summary>
    /// Escape while the league screen is open: the rewards go on to the leaderboard, the leaderboard and the intro
    /// close it, and a result waits for its Continue. False when the league screen is closed.
    /// </summary>
    public bool HandleBack()
    {
        switch (OpenPanel)
        {
            case null:
                return false;
            case LeagueScreenTypes.RewardScreen:
                OnClickTapToCollectButtonInRewardPanel();
                break;
            case LeagueScreenTypes.LeaderboardScreen or LeagueScreenTypes.IntroScreen:
                Close();
                break;
        }

        return true;
    }

    /// <summary>Has the hidden screen <paramref name="widgets"/> filled by <paramref name="build"/> when it is first shown or its widgets are asked for.</summary>
    internal void BuildWhenShown(LeagueScreenParts widgets, Action<LeagueScreenParts> build)
    {
        screenParts = widgets;
        contents = DeferredBuild.On(widgets.Root, _ => build(widgets));
    }

    /// <summary>Closes the league screen.</summary>
    public void Close()
    {
        OpenPanel = null;
        screenParts.Root.SetActive(false);
        if (bannerWasShown)
            ShellHooks.Adverts?.SetBanner(true);
        Closed?.Invoke();
    }

    /// <summary>Refreshes the timer text: "Ended!" once the time is up.</summary>
    public void CheckTime()
    {
        var leagues = LeagueManager.Instance;
        parts.TimeText.Text = leagues.GetRemainingTime() <= 0 ? "Ended!" : "Ends in " + leagues.GetRemainingTimeFormat();
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    /// <inheritdoc />
    protected override void Update()
    {
        if (OpenPanel == LeagueScreenTypes.LeaderboardScreen)
            CheckTime();
    }

    private void SetIntroFeatures()
    {
        var leagues = LeagueManager.Instance;
        parts.IntroGroupText.Text = $"Race {leagues.PlayerLeague.NumberOfUsers} players for stars this season.";
    }
}
