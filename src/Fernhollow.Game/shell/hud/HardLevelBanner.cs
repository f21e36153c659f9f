using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The hard-level banner at the start of a hard level: it slides in from the left, stays a second, and slides out to the right.</summary>
public sealed class HardLevelBanner : Component
{
    private const float SlideDuration = 0.5f;
    private const float StayDuration = 1f;
    private const float OffScreen = 760f;

    private UiRect rect = null!;

    /// <summary>True while the banner is on its way across the screen.</summary>
    public bool IsPlaying => GameObject.ActiveSelf;

    /// <summary>Builds the hidden banner under <paramref name="canvas"/>.</summary>
    internal static HardLevelBanner Build(Transform canvas)
    {
        var (holder, face) = UiBuild.Panel("Hard Level Banner", canvas, new Vector2(0.5f, 0.5f), new Vector2(640f, 150f), new Vector2(-OffScreen, 180f), HudPalette.Red, 36f, Color.White);
        UiBuild.Text("Title", face.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -10f), "Hard level!", 64f, Color.White).Outlined(4f);
        UiBuild.Text("Hint", face.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0f, 14f), "Plan every throw", 32f, Color.White).Outlined(2f);
        var banner = holder.AddComponent<HardLevelBanner>();
        banner.rect = holder.GetComponent<UiRect>()!;
        holder.SetActive(false);
        return banner;
    }

    /// <summary>Runs the banner across the screen after <paramref name="delay"/> seconds.</summary>
    public void Play(float delay)
    {
        GameObject.SetActive(true);
        Tweens.Kill(rect);
        var y = rect.AnchoredPosition.Y;
        rect.AnchoredPosition = new Vector2(-OffScreen, y);
        Tweens.Sequence()
            .AppendInterval(delay)
            .Append(Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(0f, y), SlideDuration).SetEase(Ease.OutCubic))
            .AppendInterval(StayDuration)
            .Append(Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(OffScreen, y), SlideDuration).SetEase(Ease.InCubic))
            .OnComplete(() => GameObject.SetActive(false))
            .SetTarget(rect);
    }
}
