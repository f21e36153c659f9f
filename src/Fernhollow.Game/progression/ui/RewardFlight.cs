using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// Flies the icons of a reward to its counter (coins to the balance, lives to the lives pill, stars and boosters to
/// theirs): up to <see cref="MaxIcons"/> icons burst out around the start, then leave one after another and shrink
/// into the counter, which ticks as each lands. Runs on real time, so it also plays over a paused game.
/// </summary>
public sealed class RewardFlight : Component
{
    /// <summary>Most icons one flight shows.</summary>
    public const int MaxIcons = 10;

    /// <summary>Size of one icon.</summary>
    public const float IconSize = 64f;

    private static readonly PerGameSlot<RewardFlight> Instances = new();
    private readonly Dictionary<RewardType, List<GameObject>> ready = [];
    private readonly Dictionary<RewardType, Func<Vector2?>> counters = [];
    private int flying;

    /// <summary>The flights of the game on this thread, or null when the scene has none.</summary>
    public static RewardFlight? Instance => Instances.Get();

    /// <summary>Icons in the air now.</summary>
    public int Flying => flying;

    /// <summary>Raised each time an icon reaches its counter.</summary>
    public event Action<RewardType>? Landed;

    /// <summary>Builds the flights' layer, above every other screen.</summary>
    internal static RewardFlight Build()
    {
        var layer = new GameObject("Reward Flight Canvas");
        layer.AddComponent<Canvas>().SortOrder = LiveEventScreens.CanvasOrder + 10;
        UiBuild.Fill("Sky", layer.Transform);
        var flight = layer.AddComponent<RewardFlight>();
        Instances.Set(flight);
        return flight;
    }

    /// <summary>Names where icons of <paramref name="kind"/> land: the screen centre of <paramref name="where"/>'s answer, or nowhere (null) while it is hidden.</summary>
    public void SetCounter(RewardType kind, Func<Vector2?> where) => counters[kind] = where;

    /// <summary>The landing point of <paramref name="kind"/>: its counter, or the top of the screen when it has none on show.</summary>
    public Vector2 CounterOf(RewardType kind) =>
        (counters.TryGetValue(kind, out var where) ? where() : null) ?? new Vector2(360f, 1180f);

    /// <summary>Flies <paramref name="amount"/> (at most <see cref="MaxIcons"/>) icons of <paramref name="kind"/> from <paramref name="from"/> to their counter.</summary>
    public void Fly(RewardType kind, int amount, Vector2 from, Action? done = null)
    {
        var count = Math.Clamp(amount, 1, MaxIcons);
        var to = CounterOf(kind);
        var random = EngineServices.Current.Random;
        var start = 0f;
        var arrived = 0;
        for (var i = 0; i < count; i++)
        {
            var icon = Take(kind);
            var rect = icon.GetComponent<UiRect>()!;
            rect.AnchoredPosition = from;
            icon.Transform.LocalScale = Vector3.One;
            var angle = (float)(random.NextDouble() * Math.PI * 2d);
            var burst = from + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (float)(random.NextDouble() * 70d));
            var leave = 0.3f + start;
            var duration = MathF.Max(0.1f, 0.7f - (0.02f * i));
            start += MathF.Max(0f, 0.1f - (0.005f * i));
            flying++;
            Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, burst, 0.3f).SetEase(Ease.OutQuad).SetUnscaledTime().SetTarget(rect);
            Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration).SetDelay(leave).SetEase(Ease.InQuad).SetUnscaledTime().SetTarget(rect)
                .OnComplete(() =>
                {
                    icon.SetActive(false);
                    flying--;
                    Landed?.Invoke(kind);
                    if (++arrived == count)
                        done?.Invoke();
                });
            icon.Transform.ScaleTo(0.6f, duration).SetDelay(leave).SetUnscaledTime();
        }
    }

    /// <summary>Where the next flights start, in screen points (the middle of the screen until a screen names its reward's place).</summary>
    public Vector2 NextOrigin { get; set; } = new(360f, 640f);

    /// <summary>Starts the next flights from the middle of <paramref name="place"/>.</summary>
    public static void FlyFrom(Transform place)
    {
        if (Instance is { } flight && place.GameObject.GetComponent<UiRect>() is { } rect)
            flight.NextOrigin = rect.ScreenBox.Center;
    }

    /// <inheritdoc />
    protected override void OnEnable() => RewardController.instance.Given += OnGiven;

    /// <inheritdoc />
    protected override void OnDisable() => RewardController.instance.Given -= OnGiven;

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    // Every reward given anywhere flies to its counter; the end of adverts has no counter to fly to.
    private void OnGiven(RewardBase reward, string placement)
    {
        if (reward is not NoAdsReward)
            Fly(reward.RewardType, reward.Amount, NextOrigin);
    }

    private GameObject Take(RewardType kind)
    {
        if (!ready.TryGetValue(kind, out var pool))
            ready[kind] = pool = [];
        var free = pool.Find(icon => !icon.ActiveSelf);
        if (free is null)
        {
            var holder = UiBuild.Element(kind + " Icon", Transform, Vector2.Zero, new Vector2(IconSize, IconSize), Vector2.Zero);
            holder.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
            RewardArt.Icon("Art", holder.Transform, kind, new Vector2(0.5f, 0.5f), IconSize, Vector2.Zero);
            pool.Add(holder);
            free = holder;
        }

        free.SetActive(true);
        return free;
    }
}
