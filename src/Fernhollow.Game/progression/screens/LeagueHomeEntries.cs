using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The league's entries on the home screen: the avatar button and the league button with its badge, or, before the
/// league's first level, the league's trophy locked with the level it opens at. Refreshed on every arrival home.
/// </summary>
public sealed class LeagueHomeEntries : Component
{
    /// <summary>The avatar button.</summary>
    public UiButton AvatarButton { get; private set; } = null!;

    /// <summary>The league button.</summary>
    public UiButton LeagueButton { get; private set; } = null!;

    /// <summary>The red dot lit while a season's result waits.</summary>
    public GameObject Badge { get; private set; } = null!;

    /// <summary>The coming-soon entry shown until the league opens.</summary>
    public GameObject SoonEntry { get; private set; } = null!;

    private UiImage trophy = null!;
    private UiText soonText = null!;

    /// <summary>Builds the entries on the home screen <paramref name="home"/>.</summary>
    internal static LeagueHomeEntries Build(GameObject home, LeagueController league)
    {
        var holder = UiBuild.Fill("League Entries", home.Transform);
        var entries = holder.AddComponent<LeagueHomeEntries>();

        var avatar = UiBuild.Element("Avatar Button", holder.Transform, new Vector2(0f, 1f), new Vector2(88f, 88f), new Vector2(300f, -18f));
        entries.AvatarButton = avatar.AddComponent<UiButton>();
        AvatarIcon.Build(avatar.Transform, new Vector2(0.5f, 0.5f), 88f, Vector2.Zero);
        entries.AvatarButton.OnClick += () => ScreenManager.instance?.ChangeScreen(Shell.Screen.AVATAR);

        var (button, face) = UiBuild.Panel("League Button", holder.Transform, new Vector2(0f, 0f), new Vector2(130f, 150f), new Vector2(18f, 270f), LeaguePalette.Band, 30f, HudPalette.Gold);
        entries.LeagueButton = face.AddComponent<UiButton>();
        var icon = UiBuild.Element("Trophy", face.Transform, new Vector2(0.5f, 1f), new Vector2(100f, 100f), new Vector2(0f, -6f));
        entries.trophy = UiBuild.Image(icon, Color.White);
        UiBuild.Text("Label", face.Transform, new Vector2(0.5f, 0f), new Vector2(130f, 40f), new Vector2(0f, 6f), "League", 28f, Color.White).Outlined(2f);
        entries.Badge = UiBuild.Element("Badge", face.Transform, new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(10f, 10f));
        var dot = UiBuild.Image(entries.Badge, HudPalette.Red, 20f);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 4f;
        UiBuild.Text("Mark", entries.Badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Vector2.Zero, "!", 28f, Color.White);
        entries.LeagueButton.OnClick += league.OnClickedLeagueButtonMainMenu;

        var (soon, soonFace) = UiBuild.Panel("League Soon", holder.Transform, new Vector2(0f, 0f), new Vector2(130f, 150f), new Vector2(18f, 270f), LeaguePalette.Band.WithAlpha(0.75f), 30f, HudPalette.PanelEdge);
        var locked = UiBuild.Element("Trophy", soonFace.Transform, new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(0f, -10f));
        UiBuild.Image(locked, Color.White.WithAlpha(0.45f)).Sprite = LeagueArt.TrophySprite(LeagueType.BRONZE);
        var padlock = UiBuild.Element("Lock", soonFace.Transform, new Vector2(0.5f, 1f), new Vector2(48f, 48f), new Vector2(0f, -56f));
        UiBuild.Image(padlock, Color.White).Sprite = LeagueArt.LockSprite;
        entries.soonText = UiBuild.Text("Label", soonFace.Transform, new Vector2(0.5f, 0f), new Vector2(130f, 40f), new Vector2(0f, 6f), string.Empty, 24f, LeaguePalette.Mist);
        entries.SoonEntry = soon;
        entries.Refresh();
        return entries;
    }

    /// <summary>
    /// On arrival home: while the league is available, starts it when needed, shows the entries and lights the badge
    /// when a season has ended; before that, only the coming-soon entry shows.
    /// </summary>
    public void Refresh()
    {
        var available = LeagueManager.HasLeagueInGame();
        AvatarButton.GameObject.SetActive(available);
        LeagueButton.Transform.Parent!.GameObject.SetActive(available);
        SoonEntry.SetActive(!available);
        var parameters = (GameParameterManager.instance?.currentGameParameters ?? GameParameterManager.AuthoredParameters).gameParameterDatas.leagueParameters;
        soonText.Text = "Level " + parameters.firstLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!available)
            return;
        UserManager.Instance.StartLeague();
        var controller = LeagueController.Instance;
        controller?.CheckNotification();
        Badge.SetActive(controller?.HasNotification == true);
        trophy.Sprite = LeagueArt.TrophySprite(LeagueManager.Instance.PlayerLeague.LeagueType);
    }
}
