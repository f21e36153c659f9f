using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.NavBar;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The league on the home screen: the avatar button in the top bar, and the navigation bar's league page, unlocked
/// once the league is available, with its dot lit while a season's result waits. Refreshed on every arrival home.
/// </summary>
public sealed class LeagueHomeEntries : Component
{
    private NavBarButton? navButton;

    /// <summary>The avatar button.</summary>
    public UiButton AvatarButton { get; private set; } = null!;

    /// <summary>Builds the entries on the home screen <paramref name="home"/>.</summary>
    internal static LeagueHomeEntries Build(GameObject home, LeagueController league)
    {
        var holder = UiBuild.Fill("League Entries", home.Transform);
        var entries = holder.AddComponent<LeagueHomeEntries>();
        var avatar = UiBuild.Element("Avatar Button", holder.Transform, new Vector2(0f, 1f), new Vector2(84f, 84f), new Vector2(526f, -20f));
        entries.AvatarButton = avatar.AddComponent<UiButton>();
        AvatarIcon.Build(avatar.Transform, new Vector2(0.5f, 0.5f), 84f, Vector2.Zero);
        entries.AvatarButton.OnClick += () => ScreenManager.instance?.ChangeScreen(Shell.Screen.AVATAR);

        entries.navButton = home.GetComponentInChildren<NavBarView>()?.Buttons.FirstOrDefault(b => b.ScrollMenuType == ScrollMenuType.League);
        if (entries.navButton is { } button)
            button.PageAction = league.OnClickedLeagueButtonMainMenu;
        league.Closed += () =>
        {
            if (NavBarManager.Instance.CurrentMenuType == ScrollMenuType.League)
                NavBarManager.Instance.OpenMenu(ScrollMenuType.MainMenu);
            entries.Refresh();
        };
        entries.Refresh();
        return entries;
    }

    /// <summary>
    /// On arrival home: while the league is available, starts it when needed, unlocks its page and lights the dot when
    /// a season has ended; before that the page stays locked and the avatar button hidden.
    /// </summary>
    public void Refresh()
    {
        var available = LeagueManager.HasLeagueInGame();
        AvatarButton.GameObject.SetActive(available);
        var navigation = NavBarManager.Instance;
        navigation.SetLocked(ScrollMenuType.League, !available);
        if (!available)
            return;
        UserManager.Instance.StartLeague();
        var controller = LeagueController.Instance;
        controller?.CheckNotification();
        navigation.SetNotification(ScrollMenuType.League, controller?.HasNotification == true);
    }
}
