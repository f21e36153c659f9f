/*
 * Creates the object tree of the game screen in code and hands back one GameHud whose fields point
 * at the widgets that change during play. Build makes two canvases: the first carries the GameHud
 * component and the in-level widgets, the second carries the popups. The private helpers share no
 * state of their own; each takes the same hud and the canvas transform, adds its elements and
 * stores references on the hud. Text that depends on the level starts empty, and the merge meter,
 * debug buttons and rank text start inactive, so the holder of the GameHud has to fill and show
 * them.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// Builds the game screen on the 720 × 1280 portrait screen: a header at the top with the moves badge and the goal row,
/// the level ribbon below it, the merge meter, the combo label, and the popups on a canvas of their own above it all.
/// </summary>
internal static class GameHudBuilder
{
    /// <summary>Height of the header panel.</summary>
    public const float HeaderHeight = 196f;

    /// <summary>The rank texts of combos of 3, 4, … 10 and more.</summary>
    public static readonly string[] RankNames = ["Good!", "Great!", "Super!", "Awesome!", "Amazing!", "Fantastic!", "Incredible!", "Legendary!"];

    /// <summary>Builds the whole game screen into the current scene.</summary>
    public static GameHud Build()
    {
        var canvasObject = new GameObject("Game Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = 0;
        // The component is added before any widget exists, so its widget fields are filled only by
        // the calls that follow; code that reads them must wait until Build returns.
        var hud = canvasObject.AddComponent<GameHud>();
        BuildHeader(hud, canvasObject.Transform);
        BuildCornerControls(hud, canvasObject.Transform);
        BuildLevelButtons(hud, canvasObject.Transform);
        BuildMergeMeter(hud, canvasObject.Transform);
        BuildRankText(hud, canvasObject.Transform);
        hud.hardLevelBanner = HardLevelBanner.Build(canvasObject.Transform);

        var popups = new GameObject("Popup Canvas");
        // Sort order 10 against the game canvas's 0 keeps an open popup above the header, the
        // meter and the banner.
        popups.AddComponent<Canvas>().SortOrder = 10;
        hud.popupCanvas = popups.Transform;
        hud.winPanel = WinPanel.Build(popups.Transform);
        hud.outOfMovesPanel = OutOfMovesPanel.Build(popups.Transform);
        hud.lossPanel = LossPanel.Build(popups.Transform);
        hud.pauseMenu = PauseMenuPanel.Build(popups.Transform);
        hud.quitConfirm = QuitConfirmPanel.Build(popups.Transform);
        // Unlike the panels, the celebration takes no parent transform here, so it is not handed
        // the popup canvas.
        hud.celebration = Celebration.Build();
        return hud;
    }

    /// <summary>
    /// Contents go under the panel's face, while the hud keeps the holder, the outer object to move
    /// or hide. The level ribbon is parented to the canvas instead, so hiding the header does not
    /// hide it.
    /// </summary>
    private static void BuildHeader(GameHud hud, Transform canvas)
    {
        var (holder, face) = UiBuild.Panel("Header", canvas, new Vector2(0.5f, 1f), new Vector2(692f, HeaderHeight), new Vector2(0f, -14f), HudPalette.Panel, 36f, HudPalette.PanelEdge);
        hud.header = holder;

        var moves = UiBuild.Element("Moves", face.Transform, new Vector2(0f, 0.5f), new Vector2(150f, 170f), new Vector2(16f, 0f));
        UiBuild.Text("Caption", moves.Transform, new Vector2(0.5f, 1f), new Vector2(150f, 34f), new Vector2(0f, -4f), "MOVES", 26f, HudPalette.InkSoft);
        var badge = UiBuild.Element("Badge", moves.Transform, new Vector2(0.5f, 0f), new Vector2(122f, 122f), new Vector2(0f, 6f));
        // A corner radius of 61, half of the 122 side, turns the square into a disc; change both
        // together.
        var ring = UiBuild.Image(badge, HudPalette.MovesBadge, 61f);
        ring.OutlineColor = HudPalette.MovesBadge.Shade(0.7f);
        ring.OutlineWidth = 5f;
        var gloss = UiBuild.Element("Gloss", badge.Transform, new Vector2(0.5f, 1f), new Vector2(80f, 30f), new Vector2(0f, -12f));
        UiBuild.Image(gloss, Color.White.WithAlpha(0.22f), 15f);
        hud.movesText = UiBuild.Text("Moves Text", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(122f, 122f), new Vector2(0f, 0f), string.Empty, 58f, Color.White).Outlined(3f);

        var divider = UiBuild.Element("Divider", face.Transform, new Vector2(0f, 0.5f), new Vector2(4f, 140f), new Vector2(180f, 0f));
        UiBuild.Image(divider, HudPalette.PanelEdge, 2f);

        // Starts empty and receives its tiles later. Four tiles fit the 480 width: 4 × 104 plus 3
        // gaps of 12 is 452, while a fifth would need 568.
        hud.goalGrid = UiBuild.Element("Goals", face.Transform, new Vector2(1f, 0.5f), new Vector2(480f, GoalTile.Height), new Vector2(-16f, 0f));
        hud.goalGrid.AddComponent<RowLayout>().Spacing = 12f;

        // The offset comes to -14 - 196 + 22 = -188, which lifts the ribbon 22 over the header's
        // lower edge at -210. It follows HeaderHeight, as do the corner controls.
        var (ribbon, band) = UiBuild.Panel("Level Ribbon", canvas, new Vector2(0.5f, 1f), new Vector2(250f, 62f), new Vector2(0f, -14f - HeaderHeight + 22f), HudPalette.Ribbon, 31f, HudPalette.Ribbon.Shade(0.78f));
        hud.levelRibbon = ribbon;
        hud.levelText = UiBuild.Text("Level Text", band.Transform, new Vector2(0.5f, 0.5f), new Vector2(250f, 62f), new Vector2(0f, 1f), string.Empty, 36f, Color.White).Outlined(2.5f);
    }

    // Under the header, either side of the level ribbon: the coin balance on the left, the menu button on the right.
    private static void BuildCornerControls(GameHud hud, Transform canvas)
    {
        var y = -14f - HeaderHeight - 12f;
        hud.coinText = PopupFrame.CoinPill("Coin Counter", canvas, new Vector2(0f, 1f), new Vector2(190f, 60f), new Vector2(14f, y), string.Empty);
        // CoinPill returns only the amount text, which sits directly under the pill, so its parent
        // is the whole pill with coin and background. Nesting that text deeper would make this
        // pick the wrong object.
        hud.coinCounter = hud.coinText.Transform.Parent!.GameObject;
        var menu = UiBuild.Button("Menu Button", canvas, new Vector2(1f, 1f), new Vector2(84f, 76f), new Vector2(-14f, y + 4f), HudPalette.Blue, string.Empty);
        hud.menuButton = menu.Button;
        for (var i = 0; i < 3; i++)
        {
            // The three bars sit at 12, 0 and -12 and form the menu icon, since the button's label
            // is empty.
            var bar = UiBuild.Element("Bar", menu.Button.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 7f), new Vector2(0f, 12f - (i * 12f)));
            UiBuild.Image(bar, Color.White, 3.5f);
        }
    }

    // Debug controls down the left edge, above the center stack's row.
    private static void BuildLevelButtons(GameHud hud, Transform canvas)
    {
        hud.levelButtons = UiBuild.Element("Level Buttons", canvas, new Vector2(0f, 0.5f), new Vector2(120f, 300f), new Vector2(10f, -60f));
        // Rows are 76 apart for buttons 62 high, leaving gaps of 14. Row 3 starts at 228 and ends
        // at 290, inside the 300 high holder, so a fifth row would overrun it.
        UiButton Add(string label, int row, Color colour) =>
            UiBuild.Button(label + " Level Button", hud.levelButtons.Transform, new Vector2(0.5f, 1f), new Vector2(116f, 62f), new Vector2(0f, -(row * 76f)), colour, label, 28f).Button;
        hud.debugNextButton = Add("Next", 0, HudPalette.Green);
        hud.debugBackButton = Add("Back", 1, HudPalette.Blue);
        hud.debugWinButton = Add("Win", 2, HudPalette.Gold.Shade(0.9f));
        hud.debugFailButton = Add("Fail", 3, HudPalette.Red);
        hud.levelButtons.SetActive(false);
    }

    /// <summary>
    /// Leaves the meter inactive and empty. The fill is inset by 5, so its radius of 15 is the
    /// track's 20 less that inset, which keeps the two curves parallel.
    /// </summary>
    private static void BuildMergeMeter(GameHud hud, Transform canvas)
    {
        var (meter, track) = UiBuild.Panel("Merge Meter", canvas, new Vector2(0.5f, 1f), new Vector2(420f, 40f), new Vector2(0f, -300f), HudPalette.Outline.WithAlpha(0.55f), 20f);
        hud.mergeMeter = meter;
        var fill = UiBuild.Fill("Fill", track.Transform, 5f);
        hud.mergeFill = UiBuild.Image(fill, HudPalette.Gold, 15f);
        hud.mergeFill.FillAmount = 0f;
        UiBuild.Text("Caption", track.Transform, new Vector2(0.5f, 0.5f), new Vector2(420f, 40f), new Vector2(0f, 1f), "MERGE", 24f, Color.White).Outlined(2f);
        meter.SetActive(false);
    }

    /// <summary>
    /// Leaves one reusable text, blank and inactive; whoever shows it must set the words as well as
    /// activate it.
    /// </summary>
    private static void BuildRankText(GameHud hud, Transform canvas)
    {
        hud.rankText = UiBuild.Text("Rank Text", canvas, new Vector2(0.5f, 0.5f), new Vector2(640f, 140f), new Vector2(0f, 160f), string.Empty, 92f, HudPalette.Gold).Outlined(5f);
        hud.rankText.ShadowColor = HudPalette.Ribbon.Shade(0.6f);
        hud.rankText.ShadowOffset = new Vector2(0f, -7f);
        hud.rankText.GameObject.SetActive(false);
    }
}
