using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>
/// A page's screen behind the navigation bar: hidden at first, shown when its page becomes current, and hidden when
/// its page is left, except for the pages that open over it (daily spin, lives, win streak).
/// </summary>
public sealed class PlaceholderNavBarScreen : Component
{
    private Action<ScrollMenuType, ScrollMenuType>? listener;

    /// <summary>The page this screen belongs to.</summary>
    public ScrollMenuType ScrollMenuType;

    /// <summary>Starts hidden and listens for page changes; call once after creation.</summary>
    public void Initialize()
    {
        listener = OnScrollFromTo;
        NavBarEvents.OnScrollFromTo += listener;
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (listener is not null)
            NavBarEvents.OnScrollFromTo -= listener;
    }

    private void OnScrollFromTo(ScrollMenuType from, ScrollMenuType to)
    {
        if (to == ScrollMenuType)
            GameObject.SetActive(true);
        else if (from == ScrollMenuType && to is not (ScrollMenuType.DailySpin or ScrollMenuType.Heart or ScrollMenuType.WinStreak))
            GameObject.SetActive(false);
    }
}
