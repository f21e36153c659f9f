/*
 * Shows the player's avatar and name above two tabs of part buttons, and animates the change from
 * one tab to the other. Build makes only the popup frame; the contents are built by the first
 * Refresh, or earlier if a caller asks for a button or tab. Choosing a tab merely records the
 * wanted panel and repaints the tabs. Update compares that wish with the open panel and starts
 * SwitchPanels when they differ and no switch is running, so clicks made during an animation are
 * not lost and two switches do not overlap.
 */
using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// The avatar window: the avatar as it looks now with the player's name and the change-name button, two tabs
/// (portraits and frames) whose parts pop in one after another, and a close button.
/// </summary>
public sealed class AvatarWindowView : Component
{
    private const int Columns = 4;
    private const float PartAppearDuration = 0.5f;
    private const float PartAppearDelay = 0.05f;
    private const float PartDisappearDuration = 0.25f;
    private const float PartDisappearDelay = 0.05f;

    private readonly Dictionary<AvatarPart, GameObject> panels = new();
    private readonly Dictionary<AvatarPart, List<AvatarPartEquipButton>> buttons = new();
    private readonly Dictionary<AvatarPart, HudButton> tabs = new();
    private DeferredBuild contents = null!;
    /// <summary>
    /// Null until the first switch, so it differs from any requested panel and the first Update
    /// after the window is enabled opens one.
    /// </summary>
    private AvatarPart? openPanel;
    /// <summary>
    /// Kept when the window closes, so it reopens on the tab last chosen.
    /// </summary>
    private AvatarPart requestedPanel = AvatarPart.Portrait;
    private bool switching;

    /// <summary>The popup this view fills.</summary>
    public AvatarWindow Window { get; private set; } = null!;

    /// <summary>The player's name.</summary>
    public UiText _playerNameText { get; private set; } = null!;

    /// <summary>Opens the change-name popup.</summary>
    public UiButton ChangeNameButton { get; private set; } = null!;

    /// <summary>Closes the window.</summary>
    public UiButton CloseButton { get; private set; } = null!;

    /// <summary>The avatar preview.</summary>
    public AvatarIcon Preview { get; private set; } = null!;

    /// <summary>The panel on show.</summary>
    public AvatarPart? OpenPanel => openPanel;

    /// <summary>The part buttons of <paramref name="category"/>, in authored order.</summary>
    public IReadOnlyList<AvatarPartEquipButton> ButtonsOf(AvatarPart category)
    {
        // The dictionaries are filled only by BuildContents, so a lookup before that would throw.
        contents.EnsureBuilt();
        return buttons[category];
    }

    /// <summary>The tab of <paramref name="category"/>.</summary>
    public UiButton TabOf(AvatarPart category)
    {
        contents.EnsureBuilt();
        return tabs[category].Button;
    }

    /// <summary>Builds the hidden avatar window under <paramref name="canvas"/>; its contents are built when it is first shown.</summary>
    internal static AvatarWindowView Build(Transform canvas)
    {
        var (window, body) = PopupFrame.Build<AvatarWindow>("Avatar Window", canvas, new Vector2(660f, 1060f), "Avatar", HudPalette.Ribbon);
        var view = window.GameObject.AddComponent<AvatarWindowView>();
        view.Window = window;
        // Has to be assigned before the view is first enabled or shown, because Refresh calls
        // EnsureBuilt on it.
        view.contents = DeferredBuild.On(body.GameObject, face => BuildContents(view, face));
        window.Showing += view.Refresh;
        return view;
    }

    // PERF: built when the window is first opened; a level start (a new game scene) seldom opens it.
    private static void BuildContents(AvatarWindowView view, Transform body)
    {
        var window = view.Window;
        view.Preview = AvatarIcon.Build(body, new Vector2(0.5f, 1f), 220f, new Vector2(0f, -70f));
        view._playerNameText = UiBuild.Text("Player Name", body, new Vector2(0.5f, 1f), new Vector2(600f, 60f), new Vector2(0f, -296f), string.Empty, 44f, HudPalette.Ink);
        var rename = UiBuild.Button("Change Name Button", body, new Vector2(0.5f, 1f), new Vector2(280f, 70f), new Vector2(0f, -362f), HudPalette.Blue, "Change name", 32f);
        view.ChangeNameButton = rename.Button;
        view.ChangeNameButton.OnClick += view.OpenPlayerInputPopup;

        var x = -150f;
        foreach (var (category, title) in new[] { (AvatarPart.Portrait, "Portraits"), (AvatarPart.Frame, "Frames") })
        {
            var tab = UiBuild.Button(title + " Tab", body, new Vector2(0.5f, 1f), new Vector2(280f, 72f), new Vector2(x, -460f), HudPalette.Gold, title, 34f);
            // RequestPanel makes the chosen tab non-interactable, so the tint for that state is
            // white to leave its gold face as it is.
            tab.Button.DisabledTint = Color.White;
            var chosen = category;
            tab.Button.OnClick += () => view.RequestPanel(chosen);
            view.tabs[category] = tab;
            x += 300f;
            var panel = UiBuild.Element(title + " Panel", body, new Vector2(0.5f, 1f), new Vector2(600f, 300f), new Vector2(0f, -560f));
            view.panels[category] = panel;
            // The loop over parts below looks its list up by category, so a selectable part whose
            // category has no tab here would throw.
            view.buttons[category] = [];
        }

        foreach (var part in AvatarManager.Instance.AvatarPartList.Where(p => p.IsSelectable))
        {
            var list = view.buttons[part.PartCategory];
            var index = list.Count;
            // Lays parts out in rows of four, centred on the panel, at a pitch of 132 + 16 = 148.
            // Index 0 gives x = (0 - 1.5) * 148 = -222 and y = 0; index 5 is column 1 of row 1, so
            // x = -74 and y = -148. A full row is 576 wide and fits the 600 panel; changing
            // Columns or the button size must keep that true.
            var offset = new Vector2(((index % Columns) - ((Columns - 1) / 2f)) * (AvatarPartEquipButton.Size + 16f), -(index / Columns) * (AvatarPartEquipButton.Size + 16f));
            list.Add(AvatarPartEquipButton.Build(view.panels[part.PartCategory].Transform, part, offset));
        }

        // Both panels start hidden; SwitchPanels activates the one requested.
        foreach (var panel in view.panels.Values)
            panel.SetActive(false);
        var close = UiBuild.Button("Close Button", body, new Vector2(0.5f, 0f), new Vector2(300f, 92f), new Vector2(0f, 36f), HudPalette.Green, "Close", 40f);
        view.CloseButton = close.Button;
        view.CloseButton.OnClick += () => window.Hide();
    }

    /// <summary>Opens the portraits.</summary>
    public void OpenPortraitPanel() => RequestPanel(AvatarPart.Portrait);

    /// <summary>Opens the frames.</summary>
    public void OpenFramePanel() => RequestPanel(AvatarPart.Frame);

    /// <summary>Opens the change-name popup over the window.</summary>
    public void OpenPlayerInputPopup()
    {
        var popup = ChangeNamePopup.Instance;
        if (popup is null)
            return;
        popup.Show();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Names changed while the view is disabled are not heard, but the Refresh that follows
        // reads the current one. It also builds the name text that ShowName writes to.
        AvatarManager.Instance.OnPlayerNameChanged += ShowName;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable() => AvatarManager.Instance.OnPlayerNameChanged -= ShowName;

    /// <inheritdoc />
    protected override void Update()
    {
        // Polling lets a request made in mid-switch wait its turn: a tab clicked while parts are
        // popping in starts a new switch once the current one ends.
        if (!switching && openPanel != requestedPanel)
            StartRoutine(SwitchPanels(), "AvatarWindow.SwitchPanels");
    }

    private void RequestPanel(AvatarPart category)
    {
        // Before the contents are built there are no tabs to paint, so only the wish is stored;
        // Refresh later repeats the call with it and paints them. OpenFramePanel therefore works
        // even before the first showing.
        requestedPanel = category;
        foreach (var (kind, tab) in tabs)
        {
            // Here active means "can be clicked": the chosen tab is the one that gets false, and
            // so turns gold with dark text and no outline.
            var active = kind != category;
            tab.Button.Interactable = active;
            tab.Button.GameObject.GetComponent<UiImage>()!.Color = active ? HudPalette.Blue : HudPalette.Gold;
            tab.Label.Color = active ? Color.White : HudPalette.Ink;
            tab.Label.OutlineWidth = active ? 2.5f : 0f;
        }
    }

    private void Refresh()
    {
        contents.EnsureBuilt();
        ShowName(AvatarManager.Instance.GetPlayerName());
        RequestPanel(requestedPanel);
    }

    private void ShowName(string name) => _playerNameText.Text = name;

    // The open panel's parts shrink away one after another, then the requested panel's parts pop in the same way.
    private IEnumerator SwitchPanels()
    {
        switching = true;
        if (openPanel is { } open)
        {
            yield return Animate(buttons[open], 0f, PartDisappearDuration, PartDisappearDelay, Ease.InBack);
            panels[open].SetActive(false);
        }

        // Read after the shrink, not before, so the latest click wins. If Frames and then
        // Portraits are clicked while the portraits shrink, the portraits simply pop back in.
        var next = requestedPanel;
        openPanel = next;
        panels[next].SetActive(true);
        // Animate only scales from the current size, so parts are set to zero first; freshly built
        // ones have never been shrunk.
        foreach (var button in buttons[next])
            button.Transform.LocalScale = Vector3.Zero;
        yield return Animate(buttons[next], 1f, PartAppearDuration, PartAppearDelay, Ease.OutBack);
        // Cleared only after the last part has finished, which is what keeps Update from starting
        // a second switch over this one.
        switching = false;
    }

    /// <summary>
    /// Starts part i after i * delay, then waits until the last one is done. Eight parts appearing
    /// take 0.5 + 7 * 0.05 = 0.85 seconds. With no parts the Max keeps the delay at 0, leaving just
    /// the duration.
    /// </summary>
    private static IEnumerator Animate(List<AvatarPartEquipButton> parts, float scale, float duration, float delay, Ease ease)
    {
        for (var i = 0; i < parts.Count; i++)
            parts[i].Transform.ScaleTo(scale, duration).SetDelay(i * delay).SetEase(ease).SetUnscaledTime();
        // Waits in real seconds because the tweens run on unscaled time; on the scaled clock the
        // wait would drift from them whenever game time is slowed or stopped.
        yield return Wait.RealSeconds(duration + (Math.Max(0, parts.Count - 1) * delay));
    }
}
