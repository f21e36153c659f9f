using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// Builds the screens of lives, the win streak, the weekly quests and the daily spin into the game scene, on a canvas
/// of their own above the home and game screens, and adds their rows to the screen table.
/// </summary>
internal static class LiveEventScreens
{
    /// <summary>Draw order of the live-event popups: above the home screen (5) and the game's popups (10).</summary>
    public const int CanvasOrder = 20;

    /// <summary>Builds everything for <paramref name="screens"/>.</summary>
    public static void Build(ScreenManager screens)
    {
        var canvas = new GameObject("Live Events Canvas");
        canvas.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var home = screens.mainPanel?.Transform;
        if (HeartSystemManager.HasHeart)
        {
            HeartSystemManager.Instance.CheckSavedState();
            HeartSystemManager.Instance.CheckHeart(false);
        }

        var lives = HeartSystemController.Build(canvas.Transform, home);
        var flight = RewardFlight.Build();
        flight.SetCounter(RewardType.HEART, () => lives.homeButton is { IsActiveAndEnabled: true } pill ? pill.button.GameObject.GetComponent<UiRect>()!.ScreenBox.Center : null);
        var coins = home?.Find("Coins")?.GameObject.GetComponent<UiRect>();
        flight.SetCounter(RewardType.GOLD, () => coins is { IsActiveAndEnabled: true } ? coins.ScreenBox.Center : null);
        AddLivesRows(screens.Table, lives);
        WinStreakManager.instance.Init(EventManager.instance);
        StartQuests();
        var buttons = home is null ? null : HomeEventButtons.Build(home);
        var spin = SpinController.Build(canvas.Transform);
        AddSpin(screens.Table, spin, buttons);
        var streak = WinStreakPanelController.Build(canvas.Transform, LiveEventContent.Current.WinStreak);
        AddStreak(screens.Table, streak, buttons);
        AddQuests(screens.Table, QuestController.Build(canvas.Transform), buttons);
    }

    private static void AddQuests(ScreenTable table, QuestController quests, HomeEventButtons? buttons)
    {
        if (!Quests.WeeklyQuestManager.IsOn || buttons is null)
            return;
        var (button, badge, _) = buttons.Add("Quests Button", "\u2713", "Quests", Engine.Rendering.Color.FromHex("#4CC35E"));
        button.OnClick += quests.OnClickWeeklyQuestsButton;
        quests.weeklyNotification = badge;
        quests.CheckWeeklyNotification();
        table.Add(Screen.HOME, (_, _) => quests.CheckWeeklyNotification());
    }

    private static void AddStreak(ScreenTable table, WinStreakPanelController streak, HomeEventButtons? buttons)
    {
        table.Add(Screen.WIN_STREAK, (_, _) => streak.SetWarning());
        if (!WinStreakManager.HasWinStreak())
            return;
        if (buttons is not null)
        {
            var (button, badge, caption) = buttons.Add("Streak Button", "\u2605", "Streak", Engine.Rendering.Color.FromHex("#F2764B"));
            button.OnClick += streak.OnClickWinStreakButton;
            streak.homeBadge = badge;
            streak.homeCaption = caption;
        }

        streak.UpdateVisuals();
        table.Add(Screen.HOME, (s, _) =>
        {
            streak.UpdateVisuals();
            s.StartRoutine(HandOutAfterTheWheel(streak));
        });
    }

    // Home's popups come one at a time: a new day's wheel first, then the streak's hand-out.
    private static System.Collections.IEnumerator HandOutAfterTheWheel(WinStreakPanelController streak)
    {
        yield return Engine.Routines.Wait.RealSeconds(0.6f);
        yield return Engine.Routines.Wait.While(() => DailySpinPopup.Instance is { IsOpen: true }, "the daily wheel to close");
        if (ScreenManager.instance is { lastScreen: Screen.HOME })
            streak.CheckRewardPanel();
    }

    // The board reports collected items and spare moves, and every won level counts for "LevelComplete".
    private static void StartQuests()
    {
        if (!Quests.WeeklyQuestManager.IsOn)
            return;
        var quests = Quests.WeeklyQuestManager.Instance;
        BoardHooks.Quests = quests;
        if (EventManager.instance is not { } events)
            return;
        events.OnGameFinished += won =>
        {
            if (won)
                quests.UpdateQuestProgress(QuestNames.LevelComplete, 1);
        };

        // Quests finished by the last level are announced shortly after the next one starts.
        events.OnStartLevel += () => events.StartRoutine(AnnounceSoon());
    }

    private static System.Collections.IEnumerator AnnounceSoon()
    {
        yield return Engine.Routines.Wait.Seconds(3f);
        QuestController.Instance?.AnnounceCompletedQuests();
    }

    private static void AddSpin(ScreenTable table, SpinController spin, HomeEventButtons? buttons)
    {
        if (!Spin.DailyLuckManager.IsOn || buttons is null)
            return;
        var (button, badge, _) = buttons.Add("Spin Button", "★", "Spin", Engine.Rendering.Color.FromHex("#F2A93B"));
        button.OnClick += spin.OnClickDailyButton;
        void Badge() => HomeEventButtons.SetBadge(badge, Spin.DailyLuckManager.Instance.RemainingDailyCount);
        spin.Changed += Badge;
        table.Add(Screen.HOME, (s, _) =>
        {
            Badge();
            var day = Spin.DailyLuckManager.Instance;
            if (day.isNewDay && (CanvasController.instance?.currentLevel ?? 0) + 1 > 3)
                s.StartRoutine(OpenSpinSoon(spin));
        });
    }

    // The first home screen of a new day opens the wheel by itself, once the home screen has settled.
    private static System.Collections.IEnumerator OpenSpinSoon(SpinController spin)
    {
        yield return Engine.Routines.Wait.RealSeconds(0.5f);
        if (ScreenManager.instance is { lastScreen: Screen.HOME } && !spin.popup.IsOpen)
            spin.OnClickDailyButton();
    }

    private static void AddLivesRows(ScreenTable table, HeartSystemController lives)
    {
        table
            .Add(Screen.HOME_HEART, (_, _) => lives.OpenHome(), Screen.HOME, Screen.SHOP)
            .Add(Screen.HOME, (_, _) => lives.CloseHome(), Screen.HOME_HEART)
            .Add(Screen.HOME, (_, _) =>
            {
                if (HeartSystemManager.HasHeart)
                    HeartSystemManager.Instance.CheckHeart(false);
                lives.Refresh();
            })
            .Add(Screen.HEART, (_, _) => lives.SetAttentionPanelFeatures(), Screen.GAME)
            .Add(Screen.HEART, (_, _) => lives.SetFailPanelFeatures(), Screen.FAIL);
    }
}
