using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>
/// The onboarding text panel: a dark bubble under the header, clear of the board's front and of the center stack, that
/// pops in with the tutorial's text and, when it closes, marks its tutorial as done.
/// </summary>
public sealed class OnboardingPanel : Component
{
    /// <summary>The first-throw text with the classic visuals.</summary>
    public const string FirstThrowClassic = "Throw blocks to <color=#FFEB5D>form stacks of 10</color> or more to collect them";

    /// <summary>The first-throw text with the new visuals.</summary>
    public const string FirstThrowNew = "Throw blocks to <color=#277DC6>form stacks of 10</color> or more to collect them";

    // A quarter of a second from start to end of the pop, whatever the frame rate.
    private const float CurveSpeed = 4f;

    private static readonly Color BubbleColor = Color.FromHex("#1F2F44").WithAlpha(0.94f);
    private static readonly Color BubbleNewColor = Color.FromHex("#FFF8EC").WithAlpha(0.97f);

    private Routine? curve;

    /// <summary>The panel's holder, shown while a tutorial text is up.</summary>
    public GameObject onboardingPanel = null!;

    /// <summary>The part that pops in and out.</summary>
    public Transform onboardingAnimationPanel = null!;

    /// <summary>The text.</summary>
    public UiText onboardingText = null!;

    /// <summary>The tutorial shown, or null while the panel is closed.</summary>
    public CanvasController.OnboardingType? currentOnboardingType;

    /// <summary>True while the panel is up.</summary>
    public bool IsOpen => onboardingPanel.ActiveSelf;

    /// <summary>Builds the hidden panel under <paramref name="canvas"/>.</summary>
    public static OnboardingPanel Build(Transform canvas)
    {
        var newVisual = ShellVisuals.HasNewVisual;
        var holder = UiBuild.Element("Onboarding Panel", canvas, new Vector2(0.5f, 1f), new Vector2(600f, 108f), new Vector2(0f, -284f));
        var (_, face) = UiBuild.Panel("Bubble", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 108f), Vector2.Zero, newVisual ? BubbleNewColor : BubbleColor, 30f, HudPalette.Gold);
        var text = UiBuild.Text("Text", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(560f, 96f), Vector2.Zero, string.Empty, 30f, newVisual ? HudPalette.Ink : Color.White);
        text.RichText = true;
        text.Wrap = true;
        text.AutoSize = true;
        var panel = holder.AddComponent<OnboardingPanel>();
        panel.onboardingPanel = holder;
        panel.onboardingAnimationPanel = face.Transform;
        panel.onboardingText = text;
        holder.SetActive(false);
        return panel;
    }

    /// <summary>Shows the text of <paramref name="type"/>, then after <paramref name="waitTime"/> seconds pops the panel in.</summary>
    public void OpenOnboardingPanel(CanvasController.OnboardingType type, float waitTime)
    {
        onboardingText.Text = type switch
        {
            CanvasController.OnboardingType.TUTORIAL1 => ShellVisuals.HasNewVisual ? FirstThrowNew : FirstThrowClassic,
            CanvasController.OnboardingType.TUTORIAL2 => "There’s nothing left to do. It’s time to move any card to stock area!",
            CanvasController.OnboardingType.TUTORIAL3 => "New cards will come automatically after the card is moved to the stock area.",
            CanvasController.OnboardingType.TUTORIAL4 => "Match <color=#8D00DE>next to the box</color> to destroy it.",
            _ => onboardingText.Text,
        };
        onboardingPanel.SetActive(true);
        onboardingAnimationPanel.LocalScale = Vector3.Zero;
        currentOnboardingType = type;
        Animate(from: 0f, to: 1f, waitTime);
    }

    /// <summary>Pops the panel out, hides it and stores its tutorial as done ("TUTORIAL7" stores nothing).</summary>
    public void CloseOnboardingPanel()
    {
        curve?.Stop();
        onboardingAnimationPanel.LocalScale = Vector3.Zero;
        onboardingPanel.SetActive(false);
        if (currentOnboardingType is { } type && type != CanvasController.OnboardingType.TUTORIAL7)
            TutorialProgress.MarkDone(type.ToString());
        currentOnboardingType = null;
    }

    private void Animate(float from, float to, float waitTime)
    {
        curve?.Stop();
        curve = StartRoutine(Curve(from, to, waitTime), "OnboardingPanel.Curve");
    }

    // The pop follows a slight overshoot on the way in, like a bubble that swells and settles.
    private IEnumerator Curve(float from, float to, float waitTime)
    {
        if (waitTime > 0f)
            yield return Wait.Seconds(waitTime);
        var timer = 0f;
        while (timer < 1f)
        {
            timer = MathF.Min(1f, timer + (CurveSpeed * Time.UnscaledDeltaTime));
            var eased = 1f + (2.2f * MathF.Pow(timer - 1f, 3f)) + (1.2f * MathF.Pow(timer - 1f, 2f));
            onboardingAnimationPanel.LocalScale = new Vector3(from + ((to - from) * eased));
            yield return null;
        }

        onboardingAnimationPanel.LocalScale = new Vector3(to);
    }
}
