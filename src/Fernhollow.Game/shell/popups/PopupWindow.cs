using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Popups;

/// <summary>
/// A popup: a dimmed backdrop and a window that pop in (fade and scale up) and out (fade and scale down) on real time,
/// so they move while the game is paused. <see cref="UniquePopupWindow{T}"/> adds the one-window-per-kind rule.
/// </summary>
public abstract class PopupWindow : Component
{
    private Tween? _backgroundTween;
    private Tween? _popupAlphaTween;
    private Tween? _popupScaleTween;

    /// <summary>The backdrop, with its own opacity.</summary>
    public CanvasGroup? _background;

    /// <summary>The window, with its own opacity.</summary>
    public CanvasGroup? _windows;

    /// <summary>Seconds the window takes to pop in.</summary>
    public float _showDuration = 0.3f;

    /// <summary>The curve of the pop-in scale.</summary>
    public Ease _showEase = Ease.OutBack;

    /// <summary>Seconds the window takes to pop out.</summary>
    public float _hideDuration = 0.3f;

    /// <summary>The curve of the pop-out scale.</summary>
    public Ease _hideEase = Ease.InBack;

    /// <summary>What Escape does while this is the top popup; null hides it.</summary>
    public Action? EscapeAction;

    /// <summary>Raised each time the popup starts to show, before it animates (refresh texts here).</summary>
    public event Action? Showing;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True while a pop-in or pop-out is running.</summary>
    public bool IsAnimating => Running(_backgroundTween) || Running(_popupAlphaTween) || Running(_popupScaleTween);

    /// <summary>Kills the running tweens, completing them first, and forgets them.</summary>
    public void CleanWindowTweens()
    {
        Finish(ref _backgroundTween);
        Finish(ref _popupAlphaTween);
        Finish(ref _popupScaleTween);
    }

    /// <summary>
    /// Activates the popup and pops it in (at once with <paramref name="skipAnimation"/>). Asking again while it is open
    /// changes nothing, so a double click never restarts it; asking while it pops out brings it back.
    /// </summary>
    public void Show(bool skipAnimation = false)
    {
        if (IsOpen && !skipAnimation)
            return;
        CleanWindowTweens();
        GameObject.SetActive(true);
        IsOpen = true;
        PopupStack.Current.Opened(this);
        Showing?.Invoke();
        if (_background is null || _windows is null)
            return;
        _background.GameObject.SetActive(true);
        _windows.GameObject.SetActive(true);
        _windows.Interactable = true;
        _background.BlocksRaycasts = true;
        if (skipAnimation)
        {
            _background.Alpha = 1f;
            _windows.Alpha = 1f;
            _windows.Transform.LocalScale = Vector3.One;
            return;
        }

        _background.Alpha = 0f;
        _windows.Alpha = 0f;
        _windows.Transform.LocalScale = Vector3.Zero;
        _backgroundTween = _background.FadeTo(1f, _showDuration).SetUnscaledTime().SetTarget(_background);
        _popupAlphaTween = _windows.FadeTo(1f, _showDuration).SetUnscaledTime().SetTarget(_windows);
        _popupScaleTween = _windows.Transform.ScaleTo(1f, _showDuration).SetEase(_showEase).SetUnscaledTime();
    }

    /// <summary>
    /// Pops the popup out and deactivates it (at once with <paramref name="skipAnimation"/>). Its buttons stop answering
    /// at once, so a second click during the pop-out does nothing.
    /// </summary>
    public void Hide(bool skipAnimation = false)
    {
        if (!IsOpen && !IsAnimating && !skipAnimation)
            return;
        CleanWindowTweens();
        IsOpen = false;
        PopupStack.Current.Closed(this);
        if (_background is null || _windows is null)
        {
            GameObject.SetActive(false);
            return;
        }

        _windows.Interactable = false;
        _background.BlocksRaycasts = false;
        if (skipAnimation)
        {
            _background.Alpha = 0f;
            _windows.Alpha = 0f;
            HideNow();
            return;
        }

        var backdrop = _background;
        _backgroundTween = backdrop.FadeTo(0f, _hideDuration).SetUnscaledTime().SetTarget(backdrop)
            .OnComplete(() => backdrop.GameObject.SetActive(false));
        _popupAlphaTween = _windows.FadeTo(0f, _hideDuration).SetUnscaledTime().SetTarget(_windows).OnComplete(HideNow);
        _popupScaleTween = _windows.Transform.ScaleTo(0f, _hideDuration).SetEase(_hideEase).SetUnscaledTime();
    }

    /// <summary>What Escape does: the popup's own escape action, or hiding it.</summary>
    public void RequestClose()
    {
        if (EscapeAction is { } action)
            action();
        else
            Hide();
    }

    /// <inheritdoc />
    protected override void Awake() => PopupStack.Current.Register(this);

    /// <inheritdoc />
    protected override void OnDestroy() => PopupStack.Current.Unregister(this);

    private void HideNow()
    {
        _background?.GameObject.SetActive(false);
        _windows?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    private static bool Running(Tween? tween) => tween is { IsActive: true, IsComplete: false };

    private static void Finish(ref Tween? tween)
    {
        if (Running(tween))
            tween!.Kill(complete: true);
        tween = null;
    }
}
