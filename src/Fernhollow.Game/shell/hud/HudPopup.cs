using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// A popup of the game screen: a dimmed backdrop and a window that pops in (fade and scale up, OutBack) and out
/// (fade and scale down, InBack), on real time so it moves while the game is paused.
/// </summary>
public sealed class HudPopup : Component
{
    private const float ShowDuration = 0.3f;
    private const float HideDuration = 0.3f;

    private readonly List<Tween> running = new();

    /// <summary>The backdrop's fade.</summary>
    public CanvasGroup? background;

    /// <summary>The window's fade.</summary>
    public CanvasGroup? window;

    /// <summary>Raised each time the popup starts to show, before it animates (refresh texts here).</summary>
    public event Action? Showing;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Activates the popup and pops it in (at once with <paramref name="skipAnimation"/>).</summary>
    public void Show(bool skipAnimation = false)
    {
        Clean();
        GameObject.SetActive(true);
        IsOpen = true;
        Showing?.Invoke();
        if (background is null || window is null)
            return;
        if (skipAnimation)
        {
            background.Alpha = 1f;
            window.Alpha = 1f;
            window.Transform.LocalScale = System.Numerics.Vector3.One;
            return;
        }

        background.Alpha = 0f;
        window.Alpha = 0f;
        window.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var group = background;
        var face = window;
        running.Add(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, ShowDuration).SetUnscaledTime().SetTarget(group.Transform));
        running.Add(Tweens.To(() => face.Alpha, a => face.Alpha = a, 1f, ShowDuration).SetUnscaledTime().SetTarget(face.Transform));
        running.Add(face.Transform.ScaleTo(1f, ShowDuration).SetEase(Ease.OutBack).SetUnscaledTime());
    }

    /// <summary>Pops the popup out and deactivates it (at once with <paramref name="skipAnimation"/>).</summary>
    public void Hide(bool skipAnimation = false)
    {
        Clean();
        IsOpen = false;
        if (skipAnimation || background is null || window is null)
        {
            GameObject.SetActive(false);
            return;
        }

        var group = background;
        var face = window;
        running.Add(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, HideDuration).SetUnscaledTime().SetTarget(group.Transform));
        running.Add(Tweens.To(() => face.Alpha, a => face.Alpha = a, 0f, HideDuration).SetUnscaledTime().SetTarget(face.Transform)
            .OnComplete(() => GameObject.SetActive(false)));
        running.Add(face.Transform.ScaleTo(0f, HideDuration).SetEase(Ease.InBack).SetUnscaledTime());
    }

    // A popup asked to show while it still hides (or the reverse) jumps to the end of the running animation first.
    private void Clean()
    {
        foreach (var tween in running)
        {
            if (tween.IsActive)
                tween.Kill(complete: true);
        }

        running.Clear();
    }
}
