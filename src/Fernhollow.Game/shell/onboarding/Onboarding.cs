using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>
/// What the board asks of the onboarding, in one place: the first-throw tutorial with its hand and panel at the first
/// level, the feature tips of each level and the board-cleaning tips. Built with the game screen, on a canvas of its own
/// between the game screen and the popups.
/// </summary>
public sealed class Onboarding : Component, IOnboarding
{
    /// <summary>Draw order of the onboarding canvas: above the game screen, under the popups.</summary>
    public const int CanvasOrder = 5;

    private static readonly PerGameSlot<Onboarding> Slot = new();

    /// <summary>The guiding hand.</summary>
    public TutorialManager tutorial = null!;

    /// <summary>The feature and cleaning tips.</summary>
    public FeatureManager features = null!;

    /// <summary>The onboarding text panel.</summary>
    public OnboardingPanel panel = null!;

    /// <summary>The onboarding of the game on this thread, or null.</summary>
    public static Onboarding? instance => Slot.Get();

    /// <inheritdoc />
    public bool isOpenedCleaningIntroduction => features.isOpenedCleaningIntroduction;

    /// <summary>Builds the onboarding: its canvas with the hand and the panel, and the tip popup under <paramref name="popupCanvas"/>.</summary>
    public static Onboarding Build(Transform popupCanvas)
    {
        var canvasObject = new GameObject("Onboarding Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var onboarding = canvasObject.AddComponent<Onboarding>();
        onboarding.panel = OnboardingPanel.Build(canvasObject.Transform);
        onboarding.tutorial = canvasObject.AddComponent<TutorialManager>();
        onboarding.tutorial.hand = HandGuide.Build(canvasObject.Transform);
        onboarding.features = canvasObject.AddComponent<FeatureManager>();
        var tip = FeatureTipPopup.Build(popupCanvas);
        onboarding.features.tipPanel = tip;
        tip.exitButton.OnClick += onboarding.features.OnClickTipExitButton;
        tip.EscapeAction = onboarding.features.OnClickTipExitButton;
        return onboarding;
    }

    /// <summary>At level start: on the first level, before the first throw, the hand and the first panel; then this level's tips.</summary>
    public void StartFeatureManager()
    {
        if ((CanvasController.instance?.currentLevel ?? 0) == 0 && !TutorialProgress.IsDone(TutorialProgress.FirstThrow))
        {
            var fixedAnimation = GameParameterManager.instance?.currentGameParameters.gameParameterDatas.animationParameters.hasFixedAnimation ?? true;
            if (fixedAnimation)
                tutorial.StartEndlessHandAnimation();
            else
                tutorial.StartHandAnimation();
            panel.OpenOnboardingPanel(CanvasController.OnboardingType.TUTORIAL1, 0f);
        }

        features.StartFeatureManager();
    }

    /// <inheritdoc />
    public void ShowGridCleaningIntroductions(int index) => features.ShowGridCleaningIntroductions(index);

    /// <inheritdoc />
    public void StopHandAnimation() => tutorial.StopHandAnimation();

    /// <inheritdoc />
    public void CloseOnboardingPanel() => panel.CloseOnboardingPanel();

    /// <inheritdoc />
    protected override void Awake() => Slot.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Slot.ClearIf(this);
}
