/*
 * Builds three full-screen panels under the league canvas and wires each one's button to a handler
 * on the controller. Every builder starts from Card, which returns a switched-off panel and the
 * card face, then hangs its art and text on that face. Widgets whose content changes later go into
 * LeagueScreenParts, where FillResult and FillRewards fill those of the result and the rewards.
 * LeagueScreenBuilder calls the builders after the base panel, when the screen is first opened.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>The league screen's full panels: the intro, the season's result and its rewards.</summary>
internal static class LeaguePanels
{
    /// <summary>
    /// Shared by the three cards. Child offsets below are fixed numbers worked out for this size,
    /// so a change here means checking each panel's layout again.
    /// </summary>
    private static readonly Vector2 CardSize = new(640f, 900f);

    /// <summary>The first-visit explanation with a continue button.</summary>
    public static void BuildIntro(LeagueScreenParts parts, Transform root, LeagueController controller)
    {
        var (panel, card) = Card("Intro Panel", root, "Leagues", HudPalette.Ribbon);
        parts.IntroPanel = panel;
        var trophy = UiBuild.Element("Trophy", card, new Vector2(0.5f, 1f), new Vector2(230f, 230f), new Vector2(0f, -80f));
        UiBuild.Image(trophy, Color.White).Sprite = LeagueArt.TrophySprite(LeagueType.GOLD);
        parts.IntroGroupText = UiBuild.Text("Group", card, new Vector2(0.5f, 1f), new Vector2(580f, 50f), new Vector2(0f, -330f), string.Empty, 30f, HudPalette.Ink);
        // The 10, 3 and 10 in these sentences are plain text, not read from the league's rules, so
        // a change to those rules must be repeated here.
        var lines = new (string Sprite, string Text)[]
        {
            (LeagueArt.StarSprite, "Win levels to earn stars."),
            (LeagueArt.TrophySprite(LeagueType.SILVER), "The top 10 move up a league."),
            (LeagueArt.MedalSprite(1), "The top 3 win extra prizes."),
            (LeagueArt.LockSprite, "The bottom 10 move down."),
        };
        for (var i = 0; i < lines.Length; i++)
        {
            // Rows are 76 high at steps of 86, leaving gaps of 10. The fourth starts at -658 and
            // ends at -734, while the button's top edge lies at -756 (900 - 44 - 100), so a fifth
            // row would run into the button.
            var row = UiBuild.Element("Line", card, new Vector2(0.5f, 1f), new Vector2(560f, 76f), new Vector2(0f, -400f - (i * 86f)));
            UiBuild.Image(row, HudPalette.Well, 24f);
            var icon = UiBuild.Element("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(14f, 0f));
            UiBuild.Image(icon, Color.White).Sprite = lines[i].Sprite;
            UiBuild.Text("Text", row.Transform, new Vector2(0f, 0.5f), new Vector2(460f, 76f), new Vector2(90f, 0f), lines[i].Text, 30f, HudPalette.Ink).Alignment = TextAlignment.Left;
        }

        parts.IntroContinue = UiBuild.Button("Continue Button", card, new Vector2(0.5f, 0f), new Vector2(400f, 100f), new Vector2(0f, 44f), HudPalette.Green, "Tap to continue", 40f);
        parts.IntroContinue.Button.OnClick += controller.OnClickTapToContinueButtonInIntroPanel;
    }

    /// <summary>The season's result: trophy, header, rank and sentence, and the continue button.</summary>
    public static void BuildResult(LeagueScreenParts parts, Transform root, LeagueController controller)
    {
        var (panel, card) = Card("Result Panel", root, "Season over", HudPalette.Ribbon);
        parts.ResultPanel = panel;
        // Shares its centre with the trophy, 220 below the card's top: 40 + 180 here, 90 + 130
        // there. Move or resize both together. The corner radius of 180 is half the side, which
        // makes the square a disc.
        var rays = UiBuild.Element("Rays", card, new Vector2(0.5f, 1f), new Vector2(360f, 360f), new Vector2(0f, -40f));
        UiBuild.Image(rays, HudPalette.Gold.WithAlpha(0.22f), 180f);
        var trophy = UiBuild.Element("Trophy", card, new Vector2(0.5f, 1f), new Vector2(260f, 260f), new Vector2(0f, -90f));
        parts.ResultTrophy = UiBuild.Image(trophy, Color.White);
        parts.ResultHeader = UiBuild.Text("Header", card, new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -400f), string.Empty, 58f, HudPalette.Ribbon).Outlined(3f);
        // The green is only a starting colour; FillResult sets green or red for each result.
        parts.ResultRank = UiBuild.Text("Rank", card, new Vector2(0.5f, 1f), new Vector2(300f, 90f), new Vector2(0f, -490f), string.Empty, 80f, LeaguePalette.Promotion).Outlined(4f);
        parts.ResultText = UiBuild.Text("Text", card, new Vector2(0.5f, 1f), new Vector2(560f, 150f), new Vector2(0f, -590f), string.Empty, 32f, HudPalette.Ink);
        // FillResult writes colour tags into this sentence, so the label has to read them as
        // markup rather than as text.
        parts.ResultText.RichText = true;
        parts.ResultText.Wrap = true;
        parts.ResultContinue = UiBuild.Button("Continue Button", card, new Vector2(0.5f, 0f), new Vector2(360f, 100f), new Vector2(0f, 44f), HudPalette.Green, "Continue", 44f);
        parts.ResultContinue.Button.OnClick += controller.OnClickContinueButtonInRewardIntroPanel;
    }

    /// <summary>The rewards of the result, already paid, with the collect button.</summary>
    public static void BuildReward(LeagueScreenParts parts, Transform root, LeagueController controller)
    {
        var (panel, card) = Card("Reward Panel", root, "Your rewards", HudPalette.Green);
        parts.RewardPanel = panel;
        var well = UiBuild.Element("Well", card, new Vector2(0.5f, 0.5f), new Vector2(580f, 420f), new Vector2(0f, 60f));
        UiBuild.Image(well, LeaguePalette.Backdrop, 30f);
        // Reaches from 70 to 220 below the card's top, while the well starts at 180, so the two
        // overlap by 40. It is made after the well to lie over its edge.
        var gift = UiBuild.Element("Gift", card, new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -70f));
        UiBuild.Image(gift, Color.White).Sprite = LeagueArt.GiftSprite;
        // A small holder at the well's centre. FillRewards places tiles at offsets on both sides
        // of zero, which keeps the block of tiles centred in the well.
        parts.RewardRow = UiBuild.Element("Rewards", well.Transform, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero).Transform;
        parts.RewardCollect = UiBuild.Button("Collect Button", card, new Vector2(0.5f, 0f), new Vector2(360f, 100f), new Vector2(0f, 44f), HudPalette.Green, "Collect", 44f);
        parts.RewardCollect.Button.OnClick += controller.OnClickTapToCollectButtonInRewardPanel;
    }

    /// <summary>
    /// Makes the frame the three panels share: a dimmed full-screen layer, the card and its titled
    /// ribbon. Callers switch the returned panel on and off as a whole, and add content to the
    /// card's transform so that it is laid out from the card's edges.
    /// </summary>
    private static (GameObject Panel, Transform Card) Card(string name, Transform root, string title, Color ribbon)
    {
        var panel = UiBuild.Fill(name, root);
        var dim = UiBuild.Fill("Dim", panel.Transform);
        // Catches clicks beside the card, which would otherwise reach the tabs and buttons of the
        // base panel behind it.
        UiBuild.Image(dim, HudPalette.Backdrop).RaycastTarget = true;
        var (_, face) = UiBuild.Panel("Card", panel.Transform, new Vector2(0.5f, 0.5f), CardSize, new Vector2(0f, -30f), HudPalette.Panel, 40f, HudPalette.PanelEdge);
        face.GetComponent<UiImage>()!.RaycastTarget = true;
        // Sticks out 40 above the card and covers its top 52 units (92 - 40), so content hung from
        // the top edge has to start lower than that to stay clear of it.
        var (_, band) = UiBuild.Panel("Ribbon", face.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 92f), new Vector2(0f, 40f), ribbon, 30f, ribbon.Shade(0.75f));
        UiBuild.Text("Title", band.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 92f), new Vector2(0f, 2f), title, 48f, Color.White).Outlined(3f);
        // Built switched off, so that opening the screen doesn't show all three panels at once.
        panel.SetActive(false);
        return (panel, face.Transform);
    }
}
