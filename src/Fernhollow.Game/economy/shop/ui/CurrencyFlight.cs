using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>
/// Flies coins or gems from the middle of the screen to the shop's balance when a purchase grants them, one after
/// another on real time, over every window so the player sees where they went.
/// </summary>
public sealed class CurrencyFlight : Component
{
    private const float FlightSeconds = 0.7f;
    private const float Stagger = 0.02f;

    /// <summary>Icons still in the air.</summary>
    public int InFlight { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        ShopEvents.OnSoftAnim += FlyCoins;
        ShopEvents.OnHardAnim += FlyGems;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        ShopEvents.OnSoftAnim -= FlyCoins;
        ShopEvents.OnHardAnim -= FlyGems;
    }

    private void FlyCoins(int icons) => Fly(icons, ShopView.Instance?.CoinsText, (t, s) => ShopIcons.Coin(t, s, Vector2.Zero));

    private void FlyGems(int icons) => Fly(icons, ShopView.Instance?.GemsText, (t, s) => ShopIcons.SmallGem(t, s, Vector2.Zero));

    // Only toward a balance on screen: with the shop closed the grant shows in its popup alone.
    private void Fly(int icons, UiText? balance, Action<Transform, float> draw)
    {
        if (balance is null || !balance.IsActiveAndEnabled || balance.GameObject.GetComponent<UiRect>() is not { } target)
            return;
        var end = target.ScreenBox.Center - (LogicalScreen.Size / 2f);
        for (var i = 0; i < icons; i++)
        {
            var icon = new GameObject("Flying Icon", Transform);
            var rect = icon.AddComponent<UiRect>();
            var angle = i * 2.4f;
            rect.Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (30f + (i * 6f)));
            draw(icon.Transform, 40f);
            InFlight++;
            Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, FlightSeconds)
                .SetEase(Ease.InQuad).SetDelay(i * Stagger).SetUnscaledTime().SetTarget(icon.Transform)
                .OnComplete(() =>
                {
                    InFlight--;
                    icon.Destroy();
                });
        }
    }
}
