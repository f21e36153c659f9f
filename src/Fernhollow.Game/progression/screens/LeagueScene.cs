using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The league's part of a game scene: starts the league when it is available at start, and builds the league screen
/// and, on a canvas above it, the avatar window and the change-name popup.
/// </summary>
public static class LeagueScene
{
    /// <summary>Draw order of the avatar popups' canvas.</summary>
    public const int PopupCanvasOrder = 50;

    /// <summary>Builds the league screens into the current scene, with their entries on the home screen <paramref name="home"/> when there is one.</summary>
    public static LeagueController Build(GameObject? home = null)
    {
        if (LeagueManager.HasLeague())
            UserManager.Instance.StartLeague();
        var controller = LeagueScreenBuilder.Build();
        var canvas = new GameObject("Avatar Canvas");
        canvas.AddComponent<Canvas>().SortOrder = PopupCanvasOrder;
        _ = AvatarManager.Instance;
        AvatarWindowView.Build(canvas.Transform);
        ChangeNamePopup.Build(canvas.Transform);
        if (WinPopup.Instance is { } win && win.GameObject.GetComponent<WinPanel>() is { } panel)
        {
            var stars = Descendants(win.Transform).Where(t => t.GameObject.Name == "Star").Select(t => t.GameObject.GetComponent<UiText>()).OfType<UiGraphic>().ToList();
            var card = LeagueWinCard.Build(win.Transform, stars, [panel.nextButton, panel.restartButton]);
            ShellHooks.FinishShown = card.OnFinishShown;
            ShellHooks.DoubleStars = card.OnDoubleReward;
        }

        if (home is not null)
        {
            var entries = LeagueHomeEntries.Build(home, controller);
            ScreenManager.instance?.Table.Add(Screen.HOME, (_, _) => entries.Refresh());
        }

        return controller;
    }

    private static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
