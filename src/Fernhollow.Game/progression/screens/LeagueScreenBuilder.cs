using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// Builds the league screen on its own canvas above the game: the base panel (tier name, timer, trophy strip, tabs,
/// the two lists between opaque bands, the question and close buttons) and the intro, result and reward panels.
/// </summary>
internal static class LeagueScreenBuilder
{
    /// <summary>Height of the band above the lists.</summary>
    public const float TopBand = 480f;

    /// <summary>Height of the band below the lists.</summary>
    public const float BottomBand = 150f;

    /// <summary>Draw order of the league canvas, above the game screen and its popups.</summary>
    public const int CanvasOrder = 40;

    /// <summary>Builds the hidden league screen, whose contents are built when it is first shown, and returns its controller.</summary>
    public static LeagueController Build()
    {
        LeagueArt.EnsureRegistered();
        var root = new GameObject("League Canvas");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var controller = root.AddComponent<LeagueController>();
        root.SetActive(false);
        controller.BuildWhenShown(new LeagueScreenParts { Root = root }, parts => BuildContents(parts, controller));
        return controller;
    }

    // PERF: built when the screen is first opened; a level start (a new game scene) seldom opens the league.
    private static void BuildContents(LeagueScreenParts parts, LeagueController controller)
    {
        var root = parts.Root.Transform;
        var backdrop = UiBuild.Fill("Backdrop", root);
        UiBuild.Image(backdrop, LeaguePalette.Backdrop).RaycastTarget = true;
        Leaves(backdrop.Transform);

        BuildBase(parts, root, controller);
        LeaguePanels.BuildIntro(parts, root, controller);
        LeaguePanels.BuildResult(parts, root, controller);
        LeaguePanels.BuildReward(parts, root, controller);
    }

    private static void BuildBase(LeagueScreenParts parts, Transform root, LeagueController controller)
    {
        var basePanel = UiBuild.Fill("Base Panel", root);
        parts.BasePanel = basePanel;

        parts.LeaguePanel = UiBuild.Fill("League Panel", basePanel.Transform);
        parts.Leaderboard = LeaderboardView.Build(parts.LeaguePanel.Transform, TopBand, BottomBand);
        parts.GlobalPanel = UiBuild.Fill("Global Panel", basePanel.Transform);
        parts.GlobalRanking = LeaderboardView.Build(parts.GlobalPanel.Transform, TopBand, BottomBand + LeaderboardItemHandler.Pitch + 20f);

        var top = UiBuild.Element("Top Band", basePanel.Transform, new Vector2(0.5f, 1f), new Vector2(720f, TopBand), Vector2.Zero);
        UiBuild.Image(top, LeaguePalette.Band).RaycastTarget = true;
        var edge = UiBuild.Element("Edge", top.Transform, new Vector2(0.5f, 0f), new Vector2(720f, 6f), Vector2.Zero);
        UiBuild.Image(edge, HudPalette.Gold.WithAlpha(0.55f));
        parts.LeagueNameText = UiBuild.Text("League Name", top.Transform, new Vector2(0.5f, 1f), new Vector2(680f, 70f), new Vector2(0f, -26f), string.Empty, 56f, Color.White).Outlined(3.5f);
        var timer = UiBuild.Element("Timer", top.Transform, new Vector2(0.5f, 1f), new Vector2(300f, 50f), new Vector2(0f, -104f));
        UiBuild.Image(timer, Color.Black.WithAlpha(0.3f), 25f);
        parts.TimeText = UiBuild.Text("Time", timer.Transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 50f), Vector2.Zero, string.Empty, 30f, LeaguePalette.Mist);

        var strip = UiBuild.Element("Trophies", top.Transform, new Vector2(0.5f, 1f), new Vector2(696f, 150f), new Vector2(0f, -176f));
        for (var k = 0; k < 6; k++)
            parts.Trophies.Add(TrophyHandler.Build(strip.Transform, 4f + (k * 115f)));

        parts.LeagueTab = UiBuild.Button("League Tab", top.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(-160f, 22f), HudPalette.Gold, "League", 34f);
        parts.GlobalTab = UiBuild.Button("Global Tab", top.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(160f, 22f), HudPalette.Blue, "Global", 34f);
        parts.LeagueTab.Button.OnClick += controller.OnClickLeagueButton;
        parts.GlobalTab.Button.OnClick += controller.OnClickGlobalRankButton;

        var pinned = UiBuild.Element("Global Player", parts.GlobalPanel.Transform, new Vector2(0.5f, 0f), new Vector2(720f, LeaderboardItemHandler.Pitch + 20f), new Vector2(0f, BottomBand));
        UiBuild.Image(pinned, LeaguePalette.Band).RaycastTarget = true;
        parts.GlobalPlayerRow = LeaderboardItemHandler.Build(pinned.Transform);
        parts.GlobalPlayerRow.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -14f);

        var bottom = UiBuild.Element("Bottom Band", basePanel.Transform, new Vector2(0.5f, 0f), new Vector2(720f, BottomBand), Vector2.Zero);
        UiBuild.Image(bottom, LeaguePalette.Band).RaycastTarget = true;
        parts.QuestionButton = UiBuild.Button("Question Button", bottom.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(36f, 0f), HudPalette.Blue, "?", 52f);
        parts.QuestionButton.Button.OnClick += controller.OnClickQuestionMarkButton;
        parts.CloseButton = UiBuild.Button("Close Button", bottom.Transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 96f), Vector2.Zero, HudPalette.Green, "Close", 42f);
        parts.CloseButton.Button.OnClick += controller.Close;
    }

    // Soft round leaves scattered over the backdrop, so the screen reads as the forest rather than a flat fill.
    private static void Leaves(Transform backdrop)
    {
        var spots = new (float X, float Y, float R)[] { (80, 1100, 120), (640, 980, 160), (120, 520, 140), (600, 300, 180), (360, 760, 90), (60, 160, 100) };
        foreach (var (x, y, r) in spots)
        {
            var leaf = UiBuild.Element("Leaf", backdrop, Vector2.Zero, new Vector2(r * 2f, r * 2f), new Vector2(x - r, y - r));
            UiBuild.Image(leaf, Color.White.WithAlpha(0.04f), r);
        }
    }
}
