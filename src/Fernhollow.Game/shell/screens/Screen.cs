namespace Fernhollow.Game.Shell;

/// <summary>The screens and popups the game moves between.</summary>
public enum Screen
{
    /// <summary>The home screen.</summary>
    HOME = 0,

    /// <summary>The game screen.</summary>
    GAME = 1,

    /// <summary>Settings.</summary>
    SETTINGS = 2,

    /// <summary>The shop.</summary>
    SHOP = 3,

    /// <summary>The out-of-moves popup.</summary>
    FAIL = 4,

    /// <summary>The lives popup.</summary>
    HEART = 5,

    /// <summary>The gift-chest popup.</summary>
    GIFTCHEST = 6,

    /// <summary>The win or fail popup.</summary>
    FINISH = 7,

    /// <summary>The lives popup opened from home.</summary>
    HOME_HEART = 8,

    /// <summary>The avatar window.</summary>
    AVATAR = 9,

    /// <summary>The win-streak popup.</summary>
    WIN_STREAK = 10,
}
