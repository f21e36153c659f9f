namespace Fernhollow.Game.Shell.NavBar;

/// <summary>The pages of the home screen's navigation bar.</summary>
public enum ScrollMenuType
{
    /// <summary>No page.</summary>
    None = -1,

    /// <summary>The shop.</summary>
    Shop = 0,

    /// <summary>The deck.</summary>
    Deck = 1,

    /// <summary>The level map.</summary>
    MainMenu = 2,

    /// <summary>The leagues.</summary>
    League = 3,

    /// <summary>A page still to come.</summary>
    ComingSoon = 4,

    /// <summary>The weekly quests.</summary>
    WeeklyQuests = 5,

    /// <summary>The daily luck spin.</summary>
    DailySpin = 6,

    /// <summary>The lives.</summary>
    Heart = 7,

    /// <summary>The win streak.</summary>
    WinStreak = 8,
}
