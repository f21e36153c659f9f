using System.Numerics;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// The win's flourishes over every popup: confetti raining from the top of the screen, and coins flying from the
/// double button to the coin counter. The pieces are made once and reused; they move on real time and draw their
/// scatter from a source of their own, so they change nothing in the game's random draws.
/// </summary>
public sealed class Celebration : Component
{
    private const int ConfettiCount = 48;
    private const int CoinCount = 15;
    private static readonly Color[] ConfettiColours = [HudPalette.Gold, HudPalette.Green, HudPalette.Blue, HudPalette.Red, HudPalette.Ribbon, Color.FromHex("#9B59D0")];

    private readonly List<UiRect> confetti = [];
    private readonly List<UiRect> coins = [];
    private readonly SeededRandom scatter = new(2024);

    /// <summary>Builds the hidden pieces on a canvas of their own above the popups.</summary>
    internal static Celebration Build()
    {
        var root = new GameObject("Celebration Canvas");
        root.AddComponent<Canvas>().SortOrder = 20;
        var celebration = root.AddComponent<Celebration>();
        for (var i = 0; i < ConfettiCount; i++)
        {
            var piece = UiBuild.Element("Confetti", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(18f, 28f), Vector2.Zero);
            UiBuild.Image(piece, ConfettiColours[i % ConfettiColours.Length], 5f);
            piece.SetActive(false);
            celebration.confetti.Add(piece.GetComponent<UiRect>()!);
        }

        for (var i = 0; i < CoinCount; i++)
        {
            var coin = UiBuild.Element("Coin", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(44f, 44f), Vector2.Zero);
            var disc = UiBuild.Image(coin, HudPalette.Gold, 22f);
            disc.OutlineColor = HudPalette.Gold.Shade(0.7f);
            disc.OutlineWidth = 4f;
            coin.SetActive(false);
            celebration.coins.Add(coin.GetComponent<UiRect>()!);
        }

        return celebration;
    }

    /// <summary>Rains the confetti down over the screen for about two seconds.</summary>
    public void Confetti()
    {
        foreach (var piece in confetti)
        {
            Tweens.Kill(piece);
            var start = new Vector2(scatter.Range(-340f, 340f), scatter.Range(660f, 900f));
            var end = new Vector2(start.X + scatter.Range(-160f, 160f), scatter.Range(-700f, -300f));
            piece.AnchoredPosition = start;
            piece.GameObject.SetActive(true);
            var image = piece.GameObject.GetComponent<UiImage>()!;
            image.Alpha = 1f;
            var duration = scatter.Range(1.4f, 2.2f);
            var delay = scatter.Range(0f, 0.4f);
            Tweens.To(() => piece.AnchoredPosition, p => piece.AnchoredPosition = p, end, duration).SetEase(Ease.InQuad).SetDelay(delay).SetUnscaledTime().SetTarget(piece)
                .OnComplete(() => piece.GameObject.SetActive(false));
            image.FadeTo(0f, 0.5f).SetDelay(delay + duration - 0.5f).SetUnscaledTime().SetTarget(piece);
        }
    }

    /// <summary>Flies the coins from <paramref name="from"/> to <paramref name="to"/>, one after another, over about a second.</summary>
    public void CoinFlight(UiRect from, UiRect to)
    {
        var start = from.ScreenBox.Center - (LogicalScreen.Size / 2f);
        var end = to.ScreenBox.Center - (LogicalScreen.Size / 2f);
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            Tweens.Kill(coin);
            coin.AnchoredPosition = start + new Vector2(scatter.Range(-40f, 40f), scatter.Range(-30f, 30f));
            coin.GameObject.SetActive(true);
            Tweens.To(() => coin.AnchoredPosition, p => coin.AnchoredPosition = p, end, 0.55f).SetEase(Ease.InBack).SetDelay(i * 0.04f).SetUnscaledTime().SetTarget(coin)
                .OnComplete(() => coin.GameObject.SetActive(false));
        }
    }
}
