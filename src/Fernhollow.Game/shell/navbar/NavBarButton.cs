using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Leagues;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>
/// One button of the navigation bar: selected it grows (a raised, larger icon and a wider share of the bar), locked it
/// shows its lock and "SOON" and, when tapped, a tooltip for 3 seconds; a dot marks news on its page.
/// </summary>
public sealed class NavBarButton : Component
{
    /// <summary>Seconds the selection grows or shrinks.</summary>
    public const float SelectionSeconds = 0.25f;

    /// <summary>Seconds the locked tooltip stays up after the last tap.</summary>
    public const float TooltipSeconds = 3f;

    private string defaultTitle = string.Empty;
    private Vector3 defaultIconScale = Vector3.One;
    private float defaultIconHeight;
    private float defaultLayoutWeight = 1f;
    private bool isLocked;
    private Routine? tooltip;
    private Tween? iconHeightTween;
    private Tween? iconScaleTween;
    private Tween? weightTween;

    /// <summary>The page this button opens.</summary>
    public ScrollMenuType ScrollMenuType;

    /// <summary>True lets a tap on the selected button open its page again.</summary>
    public bool CanBeClickedWhenSelected;

    /// <summary>True keeps the button locked whatever the manager says.</summary>
    public bool LockedByDefault;

    /// <summary>The title while locked with leagues on.</summary>
    public string LockedText = "SOON";

    /// <summary>Height of the icon while selected.</summary>
    public float SelectedIconHeight = 24f;

    /// <summary>Icon scale factor while selected.</summary>
    public float SelectedIconScaleMultiply = 1f;

    /// <summary>Share of the bar while selected.</summary>
    public float SelectedLayoutWeight = 5f;

    /// <summary>The button's share of the bar.</summary>
    public LayoutElement? Layout;

    /// <summary>Shown while selected.</summary>
    public GameObject? SelectedPanel;

    /// <summary>Shown while locked.</summary>
    public GameObject? LockedPanel;

    /// <summary>Shown while unlocked.</summary>
    public GameObject? AvailablePanel;

    /// <summary>The icon, raised and scaled while selected.</summary>
    public UiRect? Icon;

    /// <summary>The notification dot.</summary>
    public GameObject? Notification;

    /// <summary>Shown for a while when a locked button is tapped.</summary>
    public GameObject? LockedTooltipPanel;

    /// <summary>The title under the icon.</summary>
    public UiText? Title;

    /// <summary>What the page does on a tap before it opens (the league's, the quests' or the spin's own action); set by the page's subsystem.</summary>
    public Action? PageAction;

    /// <summary>True while locked.</summary>
    public bool IsLocked => isLocked;

    /// <summary>True while the tooltip is up.</summary>
    public bool IsTooltipShown => LockedTooltipPanel?.ActiveSelf ?? false;

    /// <summary>Remembers the unselected look (title, icon scale and height, share of the bar) and the default lock.</summary>
    public void Initialize()
    {
        defaultTitle = Title?.Text ?? string.Empty;
        defaultIconScale = Icon?.Transform.LocalScale ?? Vector3.One;
        defaultIconHeight = Icon?.AnchoredPosition.Y ?? 0f;
        defaultLayoutWeight = Layout?.FlexibleWeight ?? 1f;
        isLocked = LockedByDefault;
        LockedTooltipPanel?.SetActive(false);
    }

    /// <summary>Selects this button when its page is <paramref name="to"/> (animated unless there was no page), deselects it when its page is <paramref name="from"/>.</summary>
    public void ScrollFromTo(ScrollMenuType from, ScrollMenuType to)
    {
        if (to == ScrollMenuType)
            SetSelection(true, from != ScrollMenuType.None);
        else if (from == ScrollMenuType)
            SetSelection(false, true);
    }

    /// <summary>Shows the selected or the default look, at once or over <see cref="SelectionSeconds"/> on real time.</summary>
    public void SetSelection(bool selected, bool animated)
    {
        SelectedPanel?.SetActive(selected);
        var height = selected ? SelectedIconHeight : defaultIconHeight;
        var scale = selected ? defaultIconScale * SelectedIconScaleMultiply : defaultIconScale;
        var weight = selected ? SelectedLayoutWeight : defaultLayoutWeight;
        iconHeightTween?.Kill();
        iconScaleTween?.Kill();
        weightTween?.Kill();
        if (!animated)
        {
            if (Icon is not null)
            {
                Icon.AnchoredPosition = Icon.AnchoredPosition with { Y = height };
                Icon.Transform.LocalScale = scale;
            }

            if (Layout is not null)
                Layout.FlexibleWeight = weight;
            return;
        }

        if (Icon is { } icon)
        {
            iconHeightTween = Tweens.To(() => icon.AnchoredPosition.Y, y => icon.AnchoredPosition = icon.AnchoredPosition with { Y = y }, height, SelectionSeconds)
                .SetEase(Ease.OutQuad).SetUnscaledTime().SetTarget(icon);
            iconScaleTween = icon.Transform.ScaleTo(scale, SelectionSeconds).SetEase(Ease.OutQuad).SetUnscaledTime();
        }

        if (Layout is { } layout)
        {
            weightTween = Tweens.To(() => layout.FlexibleWeight, w => layout.FlexibleWeight = w, weight, SelectionSeconds)
                .SetEase(Ease.OutQuad).SetUnscaledTime().SetTarget(layout);
        }
    }

    /// <summary>Locks the button when it is locked by default or <paramref name="locked"/>; a locked title reads "SOON" (or <see cref="LockedText"/> with leagues on).</summary>
    public void SetLocked(bool locked)
    {
        isLocked = LockedByDefault || locked;
        LockedPanel?.SetActive(isLocked);
        AvailablePanel?.SetActive(!isLocked);
        if (Title is null)
            return;
        Title.Text = !isLocked ? defaultTitle : LeagueManager.HasLeagueInGame() ? LockedText : "SOON";
    }

    /// <summary>Shows or hides the notification dot.</summary>
    public void SetNotification(bool enable) => Notification?.SetActive(enable);

    /// <summary>
    /// A tap: a locked button shows its tooltip again for <see cref="TooltipSeconds"/>; otherwise the page's own action
    /// runs, then the page opens unless it is already shown and may not be opened again.
    /// </summary>
    public void OnClick()
    {
        if (isLocked)
        {
            ShowTooltip();
            return;
        }

        PageAction?.Invoke();
        var manager = NavBarManager.Instance;
        if (manager.CurrentMenuType == ScrollMenuType && !CanBeClickedWhenSelected)
            return;
        manager.OpenMenu(ScrollMenuType);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        iconHeightTween?.Kill();
        iconScaleTween?.Kill();
        weightTween?.Kill();
    }

    private void ShowTooltip()
    {
        if (LockedTooltipPanel is null)
            return;
        tooltip?.Stop();
        LockedTooltipPanel.SetActive(true);
        tooltip = StartRoutine(HideTooltipLater(), "NavBarButton.Tooltip");
    }

    private IEnumerator HideTooltipLater()
    {
        yield return Wait.RealSeconds(TooltipSeconds);
        LockedTooltipPanel?.SetActive(false);
    }
}
