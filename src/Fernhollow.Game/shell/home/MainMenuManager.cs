using System.Collections;
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Home;

/// <summary>
/// The home screen's level map: five nodes from the level just won up the path to the levels ahead, the start button
/// for the level to play with its hard-level badge, and the advance after a win that walks the path to the next node
/// and scrolls the map.
/// </summary>
public sealed class MainMenuManager : Component
{
    private const float PathFillDuration = 0.7f;
    private const float ScrollDuration = 1f;
    private const float StepPause = 0.2f;

    private static readonly PerGameSlot<MainMenuManager> Instances = new();
    private Tween? pathTween;
    private Tween? scrollTween;

    /// <summary>Parent of the nodes; the strip that scrolls.</summary>
    public UiRect scrollRect = null!;

    /// <summary>The nodes, bottom first.</summary>
    public List<StageLevelHandler> stageLevelHandlerList = [];

    /// <summary>Number of nodes.</summary>
    public int stageLevelCount = 5;

    /// <summary>The advance animation is running.</summary>
    public bool hasAnimation;

    /// <summary>The start area at the bottom.</summary>
    public GameObject bottomPanel = null!;

    /// <summary>Plays the level the focused node shows.</summary>
    public UiButton startButton = null!;

    /// <summary>"Level N" on the start button.</summary>
    public UiText startText = null!;

    /// <summary>The badge over the start button that marks a hard level.</summary>
    public GameObject hardLevelBadge = null!;

    /// <summary>Opens the settings; shown only while the game has a settings popup.</summary>
    public GameObject settingsButton = null!;

    /// <summary>The home screen's level map of the game on this thread, or null.</summary>
    public static MainMenuManager? instance => Instances.Get();

    /// <summary>The node of the level to play, or null while the advance moves the focus.</summary>
    public StageLevelHandler? FocusedNode => stageLevelHandlerList.FirstOrDefault(n => n.hasFocus);

    /// <summary>Lays the map out from the level counters: node 0 the level just won, node 1 the level to play.</summary>
    public void ShowStageLevelObjects() => Layout(0);

    /// <summary>
    /// The return home after a win: the map is laid out one level back, so the level just won is focused, then the
    /// path walks to the level to play and the map scrolls to it.
    /// </summary>
    public void StartAnimationInLevelCompleted()
    {
        StopAnimation();
        Layout(-1);
        startButton.GameObject.SetActive(false);
        hardLevelBadge.SetActive(false);
        stageLevelHandlerList[1].hasFocus = false;
        StartRoutine(StartAnimation(), "MainMenuManager.StartAnimation");
    }

    /// <summary>The start button: plays the level to play.</summary>
    public void OnClickStartButton()
    {
        if (hasAnimation)
            return;

        // No level starts without a life: the lives popup opens instead, with its refills.
        if (!Progression.Lives.HeartSystemManager.Instance.CanStartLevel)
        {
            ScreenManager.instance?.ChangeScreen(Screen.HOME_HEART);
            return;
        }

        startButton.Interactable = false;
        ScreenManager.instance?.ChangeScreen(Screen.GAME);
    }

    /// <summary>The settings button: opens the settings over the map.</summary>
    public void OnClickSettingsButton()
    {
        if (Popups.SettingPopup.Instance is not null && !hasAnimation)
            ScreenManager.instance?.ChangeScreen(Screen.SETTINGS);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        startButton.Interactable = true;
        settingsButton.SetActive(Popups.SettingPopup.Instance is not null);
        ShowStageLevelObjects();
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopAnimation();

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private IEnumerator StartAnimation()
    {
        yield return Wait.RealSeconds(StepPause);
        hasAnimation = true;
        var won = stageLevelHandlerList[1];
        var next = stageLevelHandlerList[2];
        won.PathFill = 0f;
        pathTween = Tweens.To(() => won.PathFill, f => won.PathFill = f, 1f, PathFillDuration).SetEase(Ease.InQuad).SetUnscaledTime();
        yield return pathTween;
        next.ShowFocusObject(true);
        won.ShowFocusObject(false);
        yield return Wait.RealSeconds(StepPause);
        scrollTween = Tweens.To(() => scrollRect.AnchoredPosition, p => scrollRect.AnchoredPosition = p, new Vector2(0f, -MapLayout.Spacing), ScrollDuration)
            .SetEase(Ease.OutBack).SetUnscaledTime();
        yield return scrollTween;
        won.DecreaseOpacity();
        hasAnimation = false;
        Layout(0);
        startButton.GameObject.SetActive(true);
    }

    // Node i shows level (levels won + 1 + i + shift - 1): with shift 0 node 1 is the level to play; with shift -1 the
    // map stands one level back, where it was before the win.
    private void Layout(int shift)
    {
        var screen = CanvasController.instance;
        var won = (screen?.currentLevel ?? 0) + shift;
        var index = (screen?.level ?? 0) + shift;
        scrollRect.AnchoredPosition = Vector2.Zero;
        for (var i = 0; i < stageLevelHandlerList.Count; i++)
        {
            var state = i == 0 ? NodeState.Done : i == 1 ? NodeState.Current : NodeState.Locked;
            stageLevelHandlerList[i].SetLevelObject(i, i + won, state, isFirst: i == 0, gridLevel: i + index);
            stageLevelHandlerList[i].PathFill = i == 0 ? 1f : 0f;
        }

        var toPlay = stageLevelHandlerList[1];
        startText.Text = string.Create(CultureInfo.InvariantCulture, $"Level {toPlay.ShownLevel}");
        hardLevelBadge.SetActive(toPlay.IsHard);
    }

    private void StopAnimation()
    {
        StopAllRoutines();
        pathTween?.Kill();
        scrollTween?.Kill();
        pathTween = null;
        scrollTween = null;
        if (!hasAnimation)
            return;
        hasAnimation = false;
        Layout(0);
        startButton.GameObject.SetActive(true);
    }
}
